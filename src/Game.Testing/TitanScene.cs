using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Testing;

/// <summary>
/// A headless scene for titans: the hit services with the HUD's live lists, a ground tagged "Ground" (top at y 0), the
/// automatic fight switch and the titans' content; builders for the chainsaw, gunman and car robot titans, the car, the trash can, for ragdolls, for stand-in titans of
/// any family class and for stand-in Plonk-kind characters, each counted in the HUD as the real ones are.
/// </summary>
public sealed class TitanScene : IDisposable
{
    public TitanScene(bool fightOn = false, int seed = 1, string? dataFolder = null)
    {
        Host = new HeadlessHost(seed, dataFolder);
        var runtime = Host.Runtime;
        RagdollContent.Register(runtime);
        ItemsContent.Register(runtime);
        ExplosivesContent.Register(runtime);
        TitansContent.Register(runtime);
        HitServices.Install();
        ItemsScene.Ground(width: 200);
        Switch = new GameObject("auto attack").AddComponent<AutoAttackManager>();
        Switch.IsActive = fightOn;
    }

    public HeadlessHost Host { get; }

    public AutoAttackManager Switch { get; }

    /// <summary>The HUD with the live lists.</summary>
    public static Game.Shell.UIController Hud => Game.Shell.UIController.Instance ?? throw new InvalidOperationException("The scene has no HUD.");

    /// <summary>A started chainsaw titan from its template, feet at <paramref name="x"/> on the ground, named as the item bar names it.</summary>
    public TitanChainSaw ChainSaw(float x = 0)
    {
        var root = Host.Runtime.Templates.Instantiate(ChainSawContent.TitanName, new Vector3(x, 0, 0), Quaternion.Identity)!;
        root.Name = ChainSawContent.TitanName;
        Host.RunFrame();
        return root.GetComponent<TitanChainSaw>()!;
    }

    /// <summary>A started gunman titan from its template, feet at <paramref name="x"/> on the ground, named as the item bar names it.</summary>
    public TitanGunman Gunman(float x = 0)
    {
        var root = Host.Runtime.Templates.Instantiate(GunmanContent.TitanName, new Vector3(x, 0, 0), Quaternion.Identity)!;
        root.Name = GunmanContent.TitanName;
        Host.RunFrame();
        return root.GetComponent<TitanGunman>()!;
    }

    /// <summary>A started titan of any family from its template <paramref name="template"/>, feet at <paramref name="x"/> on the ground, named as the item bar names it.</summary>
    public T Titan<T>(string template, float x = 0) where T : TitanAction
    {
        var root = Host.Runtime.Templates.Instantiate(template, new Vector3(x, 0, 0), Quaternion.Identity)!;
        root.Name = template;
        Host.RunFrame();
        return root.GetComponent<T>()!;
    }

    /// <summary>A started car robot's car from its template, wheels on the ground at <paramref name="x"/>.</summary>
    public CarOptimus Car(float x = 0)
    {
        var root = Host.Runtime.Templates.Instantiate(CarRobotContent.CarName, new Vector3(x, 1.2f, 0), Quaternion.Identity)!;
        Host.RunFrame();
        return root.GetComponent<CarOptimus>()!;
    }

    /// <summary>A started ragdoll from the template, feet at <paramref name="x"/>.</summary>
    public RagdollController Ragdoll(float x)
    {
        var ragdoll = RagdollScene.Spawn(x);
        Host.RunFrame();
        return ragdoll;
    }

    /// <summary>A started stand-in titan of class <typeparamref name="T"/>: a root tagged <paramref name="tag"/> with one weightless body as its start position.</summary>
    public T StandInTitan<T>(float x, string tag = "Untagged") where T : TitanAction, new()
    {
        var root = new GameObject(typeof(T).Name) { Tag = tag };
        var titan = root.AddComponent<T>();
        titan.startPosition = Body(root.Transform, new Vector2(x, 3));
        Host.RunFrame();
        return titan;
    }

    /// <summary>A started stand-in Plonk-kind character with one weightless body as its start position (it lists itself in the HUD).</summary>
    public PlonkAction Plonk(float x)
    {
        var root = new GameObject("plonk");
        var plonk = root.AddComponent<PlonkAction>();
        plonk.startPosition = Body(root.Transform, new Vector2(x, 1));
        Host.RunFrame();
        return plonk;
    }

    /// <summary>The sandbox's titan pools, fixed gun group and sword lights, under a root of their own as the sandbox makes them.</summary>
    public SetUpTitan AddPools()
    {
        var root = new GameObject("Shell");
        TitanPools.AddTo(root.Transform);
        var group = SetUpTitan.AddTo(root.Transform);
        EnvirmentOptimus.AddTo(root.Transform);
        Host.RunFrame();
        return group;
    }

    /// <summary>A started trash can from its template, standing at <paramref name="x"/> on the ground.</summary>
    public TobbleTrash TrashCan(float x = 0)
    {
        var root = Host.Runtime.Templates.Instantiate(PlonkContent.TrashCan, new Vector3(x, 0, 0), Quaternion.Identity)!;
        Host.RunFrame();
        return root.GetComponent<TobbleTrash>()!;
    }

    /// <summary>Runs until the titan's chain is idle again (at most <paramref name="seconds"/>); true when it is.</summary>
    public bool RunUntilIdle(TitanAction titan, float seconds = 60) =>
        Host.RunUntil(() => titan.action == null, (int)(seconds * 60));

    public void Dispose() => Host.Dispose();

    private static Rigidbody2D Body(Transform parent, Vector2 at)
    {
        var go = new GameObject("body", parent);
        go.Transform.Position = at.ToVector3();
        go.AddComponent<BoxCollider2D>();
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        return body;
    }
}
