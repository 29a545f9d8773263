/*
 * Holds the shared paints, each a colour and a heat, that the models draw with. Models name them
 * through a static using and derive variants on the spot: Heated gives another heat, Mix blends
 * two paints and a factor scales one. Changing a value here therefore also shifts the variants
 * derived from it.
 */
namespace Talonfall.Content.Models;

/// <summary>
/// The world's palette. Heat runs from plants (0.2) over walls (0.35) and hulls (0.6) to engines and bodies (0.9 and more).
/// </summary>
internal static class Paints
{
    /// <summary>The one accent that says "target". Scenery never wears it.</summary>
    public static readonly Paint Hostile = new(0xD8402E, .6);

    /// <summary>
    /// From here to Rust the heats lie at .45 and above, apart from Glass at .25, which stays cool
    /// even on a warm hull.
    /// </summary>
    public static readonly Paint Olive = new(0x62704F, .6);
    public static readonly Paint Drab = new(0x48523D, .58);
    public static readonly Paint Slate = new(0x62707A, .6);
    public static readonly Paint Tarpaulin = new(0x8E8C62, .5);
    public static readonly Paint Gunmetal = new(0x26292C, .62);
    public static readonly Paint Rubber = new(0x1F2124, .64);
    public static readonly Paint Glass = new(0x2C4A5E, .25);
    public static readonly Paint Lamp = new(0xFFF0C8, .9);
    public static readonly Paint Soot = new(0x302B2D, .55);
    public static readonly Paint Ash = new(0x6E6460, .5);
    public static readonly Paint Rust = new(0x74442C, .45);

    public static readonly Paint Iron = new(0x484E55, .33);
    public static readonly Paint Steel = new(0x9AA3A8, .36);
    public static readonly Paint White = new(0xECEAE2, .42);
    public static readonly Paint Yellow = new(0xE2AE3A, .42);
    public static readonly Paint Blue = new(0x4A7C96, .34);
    public static readonly Paint Brick = new(0xA85A40, .38);
    public static readonly Paint Concrete = new(0xB2B0A8, .34);
    public static readonly Paint Stone = new(0x868A90, .32);
    public static readonly Paint Adobe = new(0xDDBB90, .35);
    public static readonly Paint Plaster = new(0xF4E4C6, .42);
    public static readonly Paint Timber = new(0x705038, .32);
    public static readonly Paint Plank = new(0xAC7C4A, .35);
    public static readonly Paint Sacking = new(0xBFA878, .34);
    /// <summary>
    /// The coldest paint here. Doorways that should glow are reheated where they are drawn, to .58
    /// for a tent.
    /// </summary>
    public static readonly Paint Opening = new(0x22242C, .14);
    public static readonly Paint Snow = new(0xF0F4FA, .2);
    public static readonly Paint Leaf = new(0x7FA648, .2);
    public static readonly Paint DarkLeaf = new(0x356843, .17);
}
