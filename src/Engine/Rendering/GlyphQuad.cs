namespace Engine;

/// <summary>One character to draw: its box on the screen (y up, <see cref="top"/> above <see cref="bottom"/>) and its pixel size.</summary>
public readonly record struct GlyphQuad(int codepoint, float left, float top, float right, float bottom, float fontSize, byte r, byte g, byte b, byte a);
