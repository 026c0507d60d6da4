/*
 * Holds the register of sprite names to what relies on it: names must be unique, have a drawing in
 * ProceduralSprites and, for the padlock, agree with the resource path in LvlButtons.
 */
using Somersault.Desktop.Sprites;
using Somersault.Game.Menus;
using Somersault.Game.Scenes;

namespace Somersault.Desktop.Tests.Sprites;

public class SpriteNamesTests
{
    [Fact]
    public void NoTwoNamesAreTheSame()
    {
        // Collects the repeated values themselves, so a failure shows which names clash.
        var repeated = SpriteRegister.All.GroupBy(name => name, StringComparer.Ordinal).Where(group => group.Count() > 1).Select(group => group.Key);

        Assert.Empty(repeated);
    }

    public static TheoryData<string> Names => SpriteRegister.Names;

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryNameHasAnIconDrawnInCode(string name)
    {
        Assert.True(ProceduralSprites.Has(name), $"'{name}' has no drawing, so without a picture it shows as a plain rectangle.");
    }

    [Fact]
    public void ThePadlockTemplateIsFoundUnderTheSpriteName()
    {
        Assert.Equal("Sprites/" + SpriteNames.Lock, LvlButtons.LockResource);
    }
}
