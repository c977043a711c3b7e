/*
 * Holds each registered template to a limit on its convex collider parts. The names come from the
 * registry by way of EveryTemplateTests, and each name becomes a test case with a game of its own.
 * The case spawns one copy, runs a frame, sums the parts of the colliders found under the copy and
 * compares the sum with the template's entry in the exceptions table, or with the common limit if
 * it has none. The table is only read, so cases do not affect one another.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Guards;

/// <summary>
/// Every registered template is made of few convex parts: the physics library tests each part against its neighbours
/// every step, so a pile's cost grows with them. A template may have at most <see cref="MostParts"/> in all, unless it is
/// listed in <see cref="NeedMore"/> with its count and the reason. The table is the template registry itself, so a
/// template is held to it the day it is registered.
/// </summary>
public sealed class ConvexPartsTests
{
    /// <summary>
    /// The limit is inclusive: an unlisted template passes with 4 parts and fails with 5. Raising
    /// it loosens the rule for all templates without an entry in NeedMore, while the listed ones
    /// keep their own counts.
    /// </summary>
    private const int MostParts = 4;

    /// <summary>Templates whose shape needs more parts: the most they may have, and why.</summary>
    private static readonly Dictionary<string, (int Parts, string Reason)> NeedMore = new(StringComparer.Ordinal)
    {
        ["TitanTvV3"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its flying hands and shots are templates of their own"),
        ["TitanZombie"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its ring guns are templates of their own"),
        ["TitanDrillV2"] = (25, "the titan's twelve limbs (24 parts) and the meteors' target strip; its beams are lines and its blasts templates of their own"),
        ["TitanDrillV4"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its gun hands, missiles and ring guns are templates of their own"),
        ["Ragdoll"] = (24, "twelve limbs, each its own body so each can be hit, hurt and cut off alone; a long limb is a capsule (a box and two round ends)"),
        ["CreatorCharacter"] = (24, "the ragdoll's twelve limbs, dressed in the creator's pictures"),
        ["Car"] = (5, "a body and two wheels, each its own body to turn on its joint, and the pedal's sensor"),
        ["Truck"] = (5, "cab and bed, two wheels on their joints, and the pedal's sensor"),
        ["Catapult"] = (5, "the frame, an arm whose cup has two walls to hold what it throws, and the pedal's sensor"),
        ["CharacterDrop"] = (25, "the crate and the ragdoll's twelve limbs it shows"),
        ["TitanChainSaw"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its skills' saws and slashes are templates of their own"),
        ["TitanGunman"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its guns, missiles and rockets are templates of their own"),
        ["TitanDrill"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its drills and charges are templates of their own"),
        ["TitanDrillV3"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its charges and guns are templates of their own"),
        ["TitanTV"] = (37, "the titan's twelve limbs (24 parts), two rows of six sound-wave rings (round triggers, shown one at a time) and the meteors' target strip"),
        ["TitanTvV2"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its ring guns and bullets are templates of their own"),
        ["TitanOptimus"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its sword's strikes, flying guns and missiles are templates of their own"),
        ["TitanSpeaker"] = (24, "the ragdoll's twelve limbs grown to a titan as speaker cabinets, each cut off alone; its wave rings are hidden triggers"),
        ["TitanSpeakerV2"] = (24, "the speaker titan's twelve limbs; its laser lines are rays, not bodies"),
        ["TitanGman"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its swords and grenades are templates of their own"),
        ["WingZeroV2"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its wings are pictures, its rays are rays"),
        ["GunDamMonster"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its wings are a rig of pictures, its drones templates of their own"),
        ["GunDamMonsterFromShip"] = (24, "the winged gun robot's twelve limbs"),
        ["TitanCamera"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its sabers and beam are rays, its blasts pooled templates"),
        ["TitanSiren"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its wave rings are hidden triggers, its ray balls templates"),
        ["TitanCameredMonster"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its saws and hands are templates of their own"),
        ["TitanClock"] = (24, "the ragdoll's twelve limbs grown to a titan, each cut off alone; its saws, wells' blasts and clocks are templates of their own"),
    };

    /// <summary>
    /// MemberData looks the member up by name on this class, so this forwards to the shared list,
    /// which is read from a game's registry and sorted by ordinal name.
    /// </summary>
    public static TheoryData<string> TemplateNames() => EveryTemplateTests.TemplateNames();

    [Theory]
    [MemberData(nameof(TemplateNames))]
    public void ItIsMadeOfFewConvexParts(string template)
    {
        using var game = new GameFixture();
        // The copy starts at a height of 500, and only one frame is run, so it has little time to
        // move or meet anything before it is counted.
        var copy = game.Host.Runtime.Templates.Instantiate(template, new Vector3(0, 500, 0), Quaternion.Identity)!;
        // The frame lets the copy go through a step of the game first, so the count covers the
        // colliders it has once running, not just those it has on being instantiated.
        game.Host.RunFrame();

        // A template may be gone after its first frame; it then counts as 0 parts and passes. A
        // collider can hold several parts, so the parts are summed and not the colliders: a
        // capsule made of a box and two round ends adds 3.
        var parts = copy.Exists() ? copy.GetComponentsInChildren<Collider2D>().Sum(c => c.PartCount) : 0;

        // An entry replaces the common limit and is not added to it: Car may have 5 parts, not 9.
        // The lookup is ordinal, so a key must match the template's name in case as well.
        var most = NeedMore.TryGetValue(template, out var allowed) ? allowed.Parts : MostParts;
        // The message is built before the assertion is checked, so Listing runs for passing
        // templates too.
        Assert.True(parts <= most, $"{template} is made of {parts} convex parts; at most {most}: {Listing(copy)}");
    }

    /// <summary>
    /// Gives one item per collider, with its object's name, collider type and part count, so a
    /// failure shows which shapes use up the limit.
    /// </summary>
    private static string Listing(GameObject copy) =>
        string.Join(", ", copy.GetComponentsInChildren<Collider2D>().Select(c => $"{c.GameObject.Name} {c.GetType().Name} {c.PartCount}"));
}
