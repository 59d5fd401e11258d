/*
 * Pairs a message, its colour mark-up still unstripped, with its level.
 */
using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Platform;

public readonly record struct ConsoleLine(ConsoleLevel Level, string Text);
