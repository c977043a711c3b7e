using Game.Services;

namespace Game.Items;

/// <summary>Reports a machine's spawn when it starts and its lifetime when it goes, under its object name.</summary>
public class BaseMachine : LogEventMonoBehivour;
