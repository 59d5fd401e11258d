using Mazewalk.Engine.Widgets;

namespace Mazewalk.Engine.Platform;

public enum ConsoleLevel { Info, Warning, Error }
