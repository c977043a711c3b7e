using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Shell;

public partial class ItemBarController
{
    /// <summary>Shortest swipe that throws a dart, world units.</summary>
    public const float DartMinSwipe = 1f;

    /// <summary>Force of the push that throws a dart.</summary>
    public const float DartPush = 10000f;

    /// <summary>Played at every spawn point.</summary>
    public ParticleSystem? spawnedEffect;

    /// <summary>Start and end of the dart swipe, world points.</summary>
    public Vector2 posStart, posEnd;

    /// <summary>A dart swipe is under way.</summary>
    public bool isPosStart;

    /// <summary>A dart swipe has ended and its throw is pending.</summary>
    public bool isAttack;

    /// <summary>A dart was thrown by the current swipe; no tap spawn while set.</summary>
    public bool isDrop;

    /// <summary>The object of the collider that the pick ray finds at <paramref name="world"/>, or null.</summary>
    private GameObject? ObjectUnderPoint(Vector2 world) => WorldPick.ColliderAt(world, clickLayerMask)?.GameObject;

    /// <summary>A build part created in build mode loses its rigid body.</summary>
    private static void MakeBuildPart(GameObject created)
    {
        if (created.GetComponent<MaterialBuilding>() == null) return;
        var body = created.GetComponent<Rigidbody2D>();
        if (body == null) return;
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        Destroy(body);
    }

    /// <summary>Plays the spawn effect at the point (z 0).</summary>
    public void PlaySpawnEffect(Vector3 point)
    {
        if (spawnedEffect == null) return;
        spawnedEffect.Transform.Position = point with { Z = 0 };
        spawnedEffect.Play();
    }

    /// <summary>The dart swipe: with the dart entry selected, a swipe of at least 1 unit throws a dart along it.</summary>
    public void Update()
    {
        if (slectedItem.IsEmpty) return;
        if (slectedItem.itemPrefap!.Name != DartsName)
        {
            isDrop = false;
            return;
        }
        if (TouchEventManager.IsPointerOverUIElement()) return;
        if (Input.GetMouseButtonDown(0) && !isPosStart)
        {
            isPosStart = true;
            posStart = WorldPick.ToWorld(Input.PointerPosition);
            isDrop = false;
        }
        if (Input.GetMouseButtonUp(0) && isPosStart)
        {
            isPosStart = false;
            posEnd = WorldPick.ToWorld(Input.PointerPosition);
            isAttack = true;
        }
        if (!isAttack) return;
        isAttack = false;
        if (Vector2.Distance(posStart, posEnd) >= DartMinSwipe) ThrowDart();
    }

    private void ThrowDart()
    {
        isDrop = true;
        SoundPlayer.Instance?.OnSoundShootNinjaDart(new Vector3(posEnd, 0));
        var dart = Instantiate(slectedItem.itemPrefap!, new Vector3(posStart, 0), Quaternion.Identity);
        dart.Name = DartsName;
        SpawnedItem.Mark(dart);
        var swipe = posEnd - posStart;
        dart.GetComponent<Rigidbody2D>()?.AddForce(Vector2.Normalize(swipe) * DartPush);
        foreach (var thrown in dart.GetComponents<IThrownDart>()) thrown.SetThrowForce(1000 * swipe.Length());
        scrollSelectionObject?.SetActive(false);
        HidePopup();
        RopeController.InstanceIfAny?.hidePanel();
        NaturalController.Instance?.hidePanel();
    }
}
