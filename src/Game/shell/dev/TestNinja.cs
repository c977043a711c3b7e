using Engine;
using Game.Ragdoll;

namespace Game.Shell;

/// <summary>A damage source that, when it starts, makes one copy of <see cref="objNinja"/>.</summary>
public sealed class TestNinja : TakeDamageBehavior
{
    public GameObject? objNinja;

    protected override void Start()
    {
        if (objNinja != null) Instantiate(objNinja);
    }
}
