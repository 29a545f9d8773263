namespace Engine.Interface;

/// <summary>Changes that are made to a font's own letters.</summary>
[Flags]
public enum TextStyle { None = 0, Bold = 1, Italic = 2, UpperCase = 4 }
