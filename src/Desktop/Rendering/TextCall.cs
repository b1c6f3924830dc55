using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlFont = Raylib_cs.Font;

namespace Quorvane.Desktop.Rendering;

/// <summary>One line of text, or one copy of its outline, as raylib draws it.</summary>
internal readonly record struct TextCall(RlFont Font, string Text, Vector2 Position, Vector2 Origin, float Rotation, float Size, float Spacing, RlColor Colour)
{
    public void Draw() => Raylib.DrawTextPro(Font, Text, Position, Origin, Rotation, Size, Spacing, Colour);
}
