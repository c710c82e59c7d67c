using System.Reflection;
using System.Text.Json.Serialization;

namespace Flagfall.Tests;

/// <summary>Many games run at once, one a thread, so none may keep anything where another could reach it.</summary>
public sealed class StaticStateTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void The_game_keeps_nothing_in_static_fields()
    {
        var mutable = new[] { typeof(Panel), typeof(App), typeof(Services) }.SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.FullName!.Contains('<') && !type.IsAssignableTo(typeof(JsonSerializerContext)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsInitOnly && !field.IsLiteral);
        Assert.Empty(mutable.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }
}
