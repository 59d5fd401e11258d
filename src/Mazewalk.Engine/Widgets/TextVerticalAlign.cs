/*
 * Names the three vertical placements for text: top, middle and bottom.
 */
using System.Numerics;
using Mazewalk.Engine.Core;
using Mazewalk.Engine.Nodes;
using Mazewalk.Engine.Rendering;

namespace Mazewalk.Engine.Widgets;

public enum TextVerticalAlign { Top, Middle, Bottom }
