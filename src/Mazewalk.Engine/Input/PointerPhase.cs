/*
 * Selects PointerDispatcher's branch for an event; Down first releases any handler still pressed.
 */
using System.Numerics;

namespace Mazewalk.Engine.Input;

public enum PointerPhase { Down, Drag, Up }
