using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the pooled effect until it lands.</summary>
public class AddPoolingEffect : Component
{
    public void SetUp() { }
}
