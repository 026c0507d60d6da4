using System.Reflection;
using Somersault.Game.Scenes;

namespace Somersault.Desktop.Tests.Sprites;

/// <summary>Every name in the game's register of sprite names, in the order they are declared.</summary>
internal static class SpriteRegister
{
    public static IReadOnlyList<string> All { get; } = typeof(SpriteNames)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.FieldType == typeof(string))
        .Select(field => (string)field.GetRawConstantValue()!)
        .ToArray();

    public static TheoryData<string> Names => new(All);
}
