/*
 * Carries one pointer action, in canvas units, from InputState to PointerDispatcher in push order.
 */
using System.Numerics;

namespace Mazewalk.Engine.Input;

public readonly record struct PointerEvent(PointerPhase Phase, Vector2 CanvasPoint);
