namespace Somersault.Desktop;

/// <summary>One laid-out line: a range of the text (UTF-16 units) and its width in the label's units.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
