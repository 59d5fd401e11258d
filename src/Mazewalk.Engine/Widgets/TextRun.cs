using System.Text;
using Mazewalk.Engine.Core;

namespace Mazewalk.Engine.Widgets;

/// <summary>One stretch of text in one colour.</summary>
public readonly record struct TextRun(string Text, Color Color);
