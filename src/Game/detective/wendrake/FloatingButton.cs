using Game.Duskfang;

namespace Game.Wendrake;

/// <summary>One tab of the detective tab bar: its icon alone shows whether it is selected.</summary>
[Serializable]
public sealed class FloatingButton : TabButton;
