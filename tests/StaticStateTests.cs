using System.Collections;
using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Flagfall.Tests;

/// <summary>Many games run at once, one a thread, so none may keep anything where another could reach it.</summary>
public sealed class StaticStateTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Caches of what is the same for every game: content as it was loaded or drawn, and the numbering of per-run slots.
    /// Each is safe across threads and is never changed by playing. So is the locale that the process was started in.
    /// </summary>
    static readonly HashSet<string> Shared =
    [
        "Flagfall.Engine.SystemCulture.<Unknown>k__BackingField",
        "Flagfall.Engine.Clip.Known", "Flagfall.Engine.Content.Entries", "Flagfall.Engine.Picture.Loaded",
        "Flagfall.Engine.LifeCycle.OverriddenPhases", "Flagfall.Engine.Localization.Tables", "Flagfall.Engine.RunSlots.reserved",
        "Flagfall.Scenes.Ball.Figures", "Flagfall.Scenes.Inked.Made", "Flagfall.Scenes.Ferries.Ropes",
        "Flagfall.Scenes.JigsawKind.Cuts", "Flagfall.Scenes.MendKind.Breaks", "Flagfall.Scenes.UprightKind.Discs",
        "Flagfall.Scenes.ScalesKind.HeapPictures",
    ];

    [Fact]
    public void The_game_keeps_nothing_in_static_fields()
    {
        var game = new[] { typeof(Stage), typeof(Services), typeof(Panel), typeof(App) }.SelectMany(type => type.Assembly.GetTypes());
        var faults = Changeable(game)
            .Where(name => !Shared.Contains(name))
            .ToList();
        Assert.True(faults.Count == 0, "These static fields can be changed by one game under another; keep each in a PerRun<T>, or make "
            + $"it read-only or frozen:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void Every_kind_of_collection_that_can_be_added_to_is_found_and_a_frozen_one_is_not()
    {
        Assert.Equal(
            ["Lists", "Queue", "Stack", "Heap", "Bag", "Table", "<Handed>k__BackingField", "Count"],
            Changeable([typeof(Tables)]).Select(name => name[(name.LastIndexOf('.') + 1)..]));
    }

    static IEnumerable<string> Changeable(IEnumerable<Type> types) => types
        .Where(type => !type.FullName!.Contains('<') && !type.IsAssignableTo(typeof(JsonSerializerContext)))
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))
        .Where(field => !field.IsInitOnly || CanBeChanged(field))
        .Select(field => $"{field.DeclaringType}.{field.Name}");

    /// <summary>
    /// A collection that anyone may add to. A private array is a table that only its class reads; one that others can
    /// reach must be a read-only or frozen collection. Queues, stacks and the concurrent collections say so only through
    /// the old ICollection, and a priority queue not at all.
    /// </summary>
    static bool CanBeChanged(FieldInfo field) => field.FieldType switch
    {
        { IsArray: true } => !field.IsPrivate || HandedOut(field),
        { IsValueType: true } or { Namespace: "System.Collections.Frozen" or "System.Collections.Immutable" } => false,
        var type => type.IsAssignableTo(typeof(ICollection))
            || GenericForms(type).Any(form => form == typeof(ICollection<>) || form == typeof(PriorityQueue<,>)),
    };

    // What a type, its bases and its interfaces are made from, where they are generic.
    static IEnumerable<Type> GenericForms(Type type) => ((IEnumerable<Type>)[.. Bases(type), .. type.GetInterfaces()])
        .Where(form => form.IsGenericType)
        .Select(form => form.GetGenericTypeDefinition());

    static IEnumerable<Type> Bases(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            yield return type;
        }
    }

    // A property's hidden field is private, but the property may hand the array out.
    static bool HandedOut(FieldInfo field) => field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Statics)?.GetMethod?.IsPrivate == false;

    // A static field of each kind: one that can be added to or set, then some that cannot.
    static class Tables
    {
        public static readonly List<int> Lists = [];
        public static readonly Queue<int> Queue = [];
        public static readonly Stack<int> Stack = [];
        public static readonly PriorityQueue<int, int> Heap = new();
        public static readonly ConcurrentBag<int> Bag = [];
        public static readonly Dictionary<int, int> Table = [];
        public static int[] Handed { get; } = [];
        public static readonly IReadOnlyList<int> Read = [];
        public static readonly ImmutableArray<int> Fixed = [];
        public static readonly FrozenSet<int> Frozen = FrozenSet<int>.Empty;
        static readonly int[] Own = [];
        public static readonly string Name = "";
        public static int Count = 0;
    }
}
