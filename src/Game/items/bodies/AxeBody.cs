namespace Game.Items;

/// <summary>The axe's body: it breaks as the base does and its pieces stay plain.</summary>
public class AxeBody : ObjectBodyBase;
