namespace Game.Tools;

/// <summary>A kind button of the older line tool (<see cref="ControllNewRope"/>): a click chooses its kind.</summary>
public class NewRopeItem : ToolSelector<ControllNewRope>
{
    /// <summary>The older tool's kinds.</summary>
    public enum NewRopeType
    {
        None = 0,
        Steel = 1,
        Laser = 2,
    }

    /// <summary>The kind this button stands for.</summary>
    public NewRopeType newRopeType;

    protected override void Choose(ControllNewRope tool) => tool.SetTypeRope(this);
}
