namespace Talonfall.Content.Screens.Kit;

/// <summary>A place in a parent, in reading order.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
