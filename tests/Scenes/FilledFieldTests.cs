using System.Reflection;

namespace Flagfall.Tests;

/// <summary>
/// A component's fields that the rules leave to the scene are filled where the scene is built, and one that was forgotten
/// would fail only in play, as a null reference.
/// </summary>
public sealed class FilledFieldTests
{
    const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags Code = Own | BindingFlags.Static;
    const byte StoreField = 0x7d;

    const string Unfilled = "These fields are empty, and nothing but the scene fills them; fill each where its node is built, or mark it "
        + "with ? where the component does without:\n";

    /// <summary>
    /// The levels' shared blocks do several jobs, and a level fills only the fields of the one it gives each: a countdown
    /// without a dial, a fade of a sprite or of an image, a tween that tints or moves, a condition on a place or on a rub,
    /// a lesson that always shows.
    /// </summary>
    static readonly HashSet<string> ForOneJob =
    [
        "Countdown.countingImg", "FadeEffect.img", "FadeEffect.spriteRenderer", "LeanTweenObj.sr", "LeanTweenObj.gradient",
        "ConditionRequire.stamp", "ConditionRequire.targer", "TutController.nameTut",
    ];

    [Fact]
    public void Every_field_that_only_the_scene_fills_is_filled_once_the_game_is_built()
    {
        using var game = Play.OnTheMap(level: 9);
        var faults = EmptyFields(SceneLoader.Current.GetAllInChildren<Component>(), WritersOfFields()).ToList();
        Assert.True(faults.Count == 0, Unfilled + string.Join('\n', faults));
    }

    // A level is built only when it is opened, so each kind is opened once.
    [Fact]
    public void Every_field_that_only_the_scene_fills_is_filled_in_a_level_of_every_kind()
    {
        var writers = WritersOfFields();
        using var game = Play.OnTheMap();
        var player = new PuzzlePlayer(game);
        var faults = PuzzleCatalogue.All.DistinctBy(entry => entry.Kind).SelectMany(entry =>
        {
            player.Open(entry);
            return EmptyFields(PuzzleInput.Map!.content!.GetAllInChildren<Component>(), writers)
                .Where(fault => !ForOneJob.Contains(fault[..fault.IndexOf(' ')]))
                .Select(fault => $"{entry.Id}: {fault}");
        }).ToList();
        Assert.True(faults.Count == 0, Unfilled + string.Join('\n', faults));
    }

    static IEnumerable<string> EmptyFields(IEnumerable<Component> components, Dictionary<FieldInfo, HashSet<Type>> writers)
    {
        var nullability = new NullabilityInfoContext();
        return components
            .SelectMany(component => FieldsOf(component.GetType()).Select(field => (component, field)))
            .Where(pair => pair.field.GetValue(pair.component) is null && LeftToTheScene(pair.field)
                && nullability.Create(pair.field).WriteState == NullabilityState.NotNull)
            .Select(pair => $"{pair.field.DeclaringType!.Name}.{pair.field.Name} on {pair.component.Node.Path}")
            .Distinct();

        // A field that its own class or the rules fill while playing is theirs; the scene's are those only a scene fills.
        bool LeftToTheScene(FieldInfo field) => !writers.TryGetValue(field, out var types) || types.All(type =>
            type.Assembly == typeof(App).Assembly && !IsWithin(type, field.DeclaringType!));
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type.Assembly == typeof(Component).Assembly
            ? []
            : type.GetFields(Own).Where(field => !field.FieldType.IsValueType && !field.Name.Contains('<')).Concat(FieldsOf(type.BaseType));

    static bool IsWithin(Type? type, Type outer) => type is not null && (type == outer || IsWithin(type.DeclaringType, outer));

    /// <summary>Every field that the game's code stores into, with the types whose methods store it.</summary>
    static Dictionary<FieldInfo, HashSet<Type>> WritersOfFields()
    {
        Dictionary<FieldInfo, HashSet<Type>> writers = [];
        foreach (var type in new[] { typeof(Panel), typeof(App) }.SelectMany(anchor => anchor.Assembly.GetTypes()))
        {
            foreach (var method in type.GetMethods(Code).Cast<MethodBase>().Concat(type.GetConstructors(Code)))
            {
                byte[] body = method.GetMethodBody()?.GetILAsByteArray() ?? [];
                for (int at = 0; at + 5 <= body.Length; at++)
                {
                    if (body[at] == StoreField && Resolve(method.Module, BitConverter.ToInt32(body, at + 1)) is { } field)
                    {
                        (writers.TryGetValue(field, out var types) ? types : writers[field] = []).Add(type);
                    }
                }
            }
        }

        return writers;
    }

    // A byte that only looks like a store names no field, or the wrong one; that only ever spares a field the check.
    static FieldInfo? Resolve(Module module, int token)
    {
        try
        {
            return module.ResolveField(token);
        }
        catch (Exception fault) when (fault is ArgumentException or BadImageFormatException or MissingFieldException)
        {
            return null;
        }
    }
}
