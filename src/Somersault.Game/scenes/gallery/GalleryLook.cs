/*
 * Supplies the colours that GalleryProps and GalleryScenery paint the hall with, built once and
 * read-only afterwards, so changing one repaints every prop that reads it.
 */
using Somersault.Engine.Mathematics;

namespace Somersault.Game.Scenes.Gallery;

/// <summary>
/// The factory's palette: a hazy steel-blue hall under skylights, concrete floors with yellow lane marks, blue steel,
/// safety yellow, rust and the painted containers, the warm glow of lamps and furnaces.
/// </summary>
internal static class GalleryLook
{
    public static readonly Color Sky = Color.FromHex("#8FA3B3");
    public static readonly Color Ambient = new(0.5f, 0.52f, 0.56f);
    public static readonly Color Concrete = Color.FromHex("#9A9C98");
    /// <summary>
    /// Colours the ground block, whose top sits at -0.02, so the paler landing slabs with their
    /// tops at 0 stand out from it.
    /// </summary>
    public static readonly Color ConcreteDark = Color.FromHex("#74766F");
    public static readonly Color ConcreteLight = Color.FromHex("#B4B5AF");
    public static readonly Color LaneMark = Color.FromHex("#F2C230");
    public static readonly Color Safety = Color.FromHex("#F2B705");
    /// <summary>
    /// Alternates with Safety on the press stripes, so the two need strong contrast.
    /// </summary>
    public static readonly Color Hazard = Color.FromHex("#2B2B2B");
    public static readonly Color Steel = Color.FromHex("#3E5C7A");
    public static readonly Color SteelDark = Color.FromHex("#2C3E50");
    public static readonly Color SteelLight = Color.FromHex("#8A9BA8");
    public static readonly Color Grating = Color.FromHex("#5E6B73");
    public static readonly Color Rust = Color.FromHex("#B5542F");
    public static readonly Color Brick = Color.FromHex("#8C4A3A");
    public static readonly Color BrickDark = Color.FromHex("#6E392D");
    /// <summary>
    /// The panes and skylights using this are set unlit, so scene light does not shade it.
    /// </summary>
    public static readonly Color Window = Color.FromHex("#DCEBF2");
    public static readonly Color Belt = Color.FromHex("#2F3133");
    public static readonly Color Crate = Color.FromHex("#C0925B");
    public static readonly Color CrateDark = Color.FromHex("#966B3D");
    /// <summary>
    /// Stacks pick paint by distance along the hall plus row: at z = 14 the bottom row gets index
    /// 14 % 4 = 2, green, then rust, then red. Ribs blend the paint 20% towards black.
    /// </summary>
    public static readonly Color ContainerRed = Color.FromHex("#B83B2E");
    public static readonly Color ContainerBlue = Color.FromHex("#2A6F97");
    public static readonly Color ContainerGreen = Color.FromHex("#3F7D4E");
    public static readonly Color PipeGreen = Color.FromHex("#4E8A5B");
    public static readonly Color PipeRed = Color.FromHex("#A8322D");
    public static readonly Color PipeGrey = Color.FromHex("#A7ADB2");
    public static readonly Color Lamp = Color.FromHex("#FFE2A0");
    /// <summary>
    /// Shown unlit in the furnace mouths.
    /// </summary>
    public static readonly Color Glow = Color.FromHex("#FF8C2B");
}
