namespace Engine.Interface;

/// <summary>What a control looks like to the player.</summary>
public enum ControlState { Normal, Hovered, Pressed, Disabled }
