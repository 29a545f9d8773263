namespace Engine.Interface;

/// <summary>The way an image appears as its fill amount grows. The radial ways start at the top.</summary>
public enum FillMethod { LeftToRight, RightToLeft, BottomToTop, TopToBottom, Clockwise, CounterClockwise }
