using System.Collections;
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
        var faults = new[] { typeof(Stage), typeof(Services), typeof(Panel), typeof(App) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.FullName!.Contains('<') && !type.IsAssignableTo(typeof(JsonSerializerContext)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))
            .Where(field => !field.IsInitOnly || CanBeChanged(field))
            .Select(field => $"{field.DeclaringType}.{field.Name}")
            .Where(name => !Shared.Contains(name))
            .ToList();
        Assert.True(faults.Count == 0, $"These static fields can be changed by one game under another:\n{string.Join('\n', faults)}");
    }

    /// <summary>
    /// A collection that anyone may add to. A private array is a table that only its class reads; one that others can
    /// reach must be a read-only or frozen collection.
    /// </summary>
    static bool CanBeChanged(FieldInfo field) => field.FieldType switch
    {
        { IsArray: true } => !field.IsPrivate || HandedOut(field),
        { IsValueType: true } or { Namespace: "System.Collections.Frozen" or "System.Collections.Immutable" } => false,
        var type => type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary))
            || type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>)),
    };

    // A property's hidden field is private, but the property may hand the array out.
    static bool HandedOut(FieldInfo field) => field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Statics)?.GetMethod?.IsPrivate == false;
}
