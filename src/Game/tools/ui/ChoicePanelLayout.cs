using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// Where a tool's HUD toggle and its panel of choices sit and what they are called (<see cref="ToolPanels.Choices"/>):
/// the toggle's object name and label, its colour, the canvas corner both are placed from, the toggle's and the
/// panel's positions from that corner (UI units), the panel's object name and its tiles per row.
/// </summary>
internal readonly record struct ChoicePanelLayout(
    string Toggle,
    string Label,
    Color Colour,
    Vector2 Corner,
    Vector2 TogglePosition,
    string Panel,
    Vector2 PanelPosition,
    int Columns);
