using Tidewing.Engine.Rendering;

namespace Tidewing.Engine.Interface;

/// <summary>A stretch of a text's characters shown in one colour; <see cref="HasColor"/> false means the element's own colour.</summary>
public readonly record struct TextRun(int Start, int Length, Color Color, bool HasColor);
