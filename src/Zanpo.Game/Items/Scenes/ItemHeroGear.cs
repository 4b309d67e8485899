/*
 * Fits each hero body with its item components, hidden models, trigger zones and animator states,
 * then hands the references on to ItemUse and BobunMegaPhoneState. Equip does this body by body,
 * telling the small body from the full-size one and choosing object names, model scale and slots
 * to match. Zones leaves its objects inactive, so they do nothing until other code switches them
 * on. Poses must add the Hold and Swing states before it calls RidePose, which links transitions
 * from both. The ride names are public because ToilletRideAble sets the same bools when the hero
 * mounts and gets off.
 */
using Zanpo.Engine.Animation;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Content;
using Zanpo.Game.Items.Content;
using Zanpo.Game.Chase.Content;

namespace Zanpo.Game.Items.Scenes;

/// <summary>
/// Gives the hero what the items need: on each body the shrink, speed and decoy states, the
/// hidden in-hand models (bazooka "M72", bat, megaphone) scaled to the body, the bazooka's zone
/// "BazookaArea", the bat's zone "HomeRunBatAria" with its effect "HomeRunBatEfect", the pose
/// bool "BazookaPouse" and the "Swing" state; on "PlayerBox" the bat's swing.
/// </summary>
internal static class ItemHeroGear
{
    public const float BazookaReach = 3.2f;
    public const string ToilletRideBool = "ToilletRide";
    public const string RideSmallBool = "RideSmall";
    public const string RideState = "ToiletSit";

    public static void Equip(GameObject playerBox, ItemUse use, SoundBank sounds, Label? dummyTimeText)
    {
        var decoy = ItemModels.Decoy(sounds);
        playerBox.AddComponent<AudioSource>();
        var megaphone = playerBox.AddComponent<BobunMegaPhoneState>();
        megaphone.bobunBallPrefab = BobunModels.Ball(sounds);
        megaphone.BobunSpawnSE = ItemSounds.Clip(sounds, ItemSounds.Megaphone);
        // The list is fixed before the loop starts adding children and components, so those
        // changes cannot disturb the enumeration.
        foreach (var body in HeroBuilder.HeroBodies(playerBox).ToList())
        {
            // Small means the body's parent is the catBaby of the PlayerOpen found two levels up.
            // A body that has a parent but no such PlayerOpen counts as full size.
            bool small = body.Parent?.Parent?.GetComponent<PlayerOpen>()?.catBaby == body.Parent;
            body.AddComponent<SmallState>();
            body.AddComponent<FastState>();
            var clone = body.AddComponent<DummyCloneState>();
            clone.dummyPrefab = decoy;
            clone.dummyTimeText = dummyTimeText;
            float size = small ? 0.75f : 1f;
            ItemModels.Bazooka(body, size);
            var bat = ItemModels.Bat(body, small ? "homeRunBat4" : "homeRunBat1", size);
            var mega = ItemModels.Megaphone(body, small ? "bobunMegaPhoneSmall" : "bobunMegaPhone", size);
            // The muzzle is a child of the megaphone, so the spawn point follows however the model
            // is moved or turned.
            var muzzle = new GameObject(body.Host, small ? "bobunSpawnPointSmall" : "bobunSpawnPoint", mega);
            muzzle.Transform.LocalPosition = new Vector3(0, 0, 0.8f);
            if (small) (megaphone.bobunSpawnPointSmall, megaphone.playerSmall) = (muzzle, body);
            else (megaphone.bobunSpawnPoint, megaphone.player) = (muzzle, body);
            Zones(body);
            Poses(body, small);
            // An active body takes the slot in ItemUse; an inactive one only fills it while empty.
            // With two full-size bodies, the first inactive and the second active, the first fills
            // the slot and the second replaces it; in the other order the first stays. Only the
            // bat is tested because bat and megaphone are stored together.
            if (body.ActiveInHierarchy || (small ? use.homeRunBat4 : use.homeRunBat1) is null)
            {
                if (small) (use.homeRunBat4, use.bobunMegaPhoneSmall) = (bat, mega);
                else (use.homeRunBat1, use.bobunMegaPhone) = (bat, mega);
            }
        }
        var swing = playerBox.AddComponent<HomeRunBatAnim>();
        swing.homeRunBatStandby = ItemSounds.Clip(sounds, ItemSounds.BatReady);
    }

    /// <summary>
    /// The zones are children of the body and so move, turn and scale with it.
    /// </summary>
    private static void Zones(GameObject body)
    {
        var area = new GameObject(body.Host, "BazookaArea", body) { Tag = "Bazooka" };
        var reach = area.AddComponent<SphereCollider>();
        reach.Radius = BazookaReach;
        // Raised by 1, the sphere of radius 3.2 spans heights from -2.2 to 4.2 in the body's
        // space.
        reach.Center = new Vector3(0, 1f, 0);
        reach.IsTrigger = true;
        var bazooka = area.AddComponent<BazookaState>();
        bazooka.bazookaParticle = ChaseEffects.Burst(area, "bazookaParticle", ChaseEffects.Blast, 40, 9f, 0.35f, new Vector3(0, 1.5f, 1.5f));
        area.SetActive(false);

        var bat = new GameObject(body.Host, "HomeRunBatAria", body);
        // With the box centred on this object, its depth of 2.4 covers z from 0.2 to 2.6: just in
        // front of the body, never behind it.
        bat.Transform.LocalPosition = new Vector3(0, 1f, 1.4f);
        var box = bat.AddComponent<BoxCollider>();
        box.Size = new Vector3(3f, 2.4f, 2.4f);
        box.IsTrigger = true;
        bat.AddComponent<HomeRunBatState>();
        bat.SetActive(false);

        var effect = new GameObject(body.Host, "HomeRunBatEfect", body);
        ChaseEffects.Fountain(effect, "swingSparks", ChaseEffects.Star, new Vector3(0, 1f, 1.2f));
        effect.SetActive(false);
    }

    /// <summary>The pose (arms forward, holding an item) and the swing (the right arm sweeps round), on the body's animator.</summary>
    private static void Poses(GameObject body, bool small)
    {
        // A body without an animator gets neither the item poses nor the ride pose.
        if (body.GetComponent<Animator>() is not { } anim) return;
        anim.AddBool(ItemUse.PouseBool);
        // Both keys of each arm are equal, so the looping clip holds the arms still.
        var hold = new AnimationClip("Hold", 1f, loop: true);
        hold.LocalEulerAngles("model/arm1", CurveMode.Linear, (0f, new Vector3(-80, 0, 0)), (1f, new Vector3(-80, 0, 0)));
        hold.LocalEulerAngles("model/arm2", CurveMode.Linear, (0f, new Vector3(-80, 0, 0)), (1f, new Vector3(-80, 0, 0)));
        anim.AddState("Hold", hold);
        // Hold is entered from Idle and Run only, so the bool does not cut a swing short; the
        // swing ends in Idle, which then leads on to Hold if the bool is still set.
        anim.AddTransition("Idle", "Hold").WhenBool(ItemUse.PouseBool, true);
        anim.AddTransition("Run", "Hold").WhenBool(ItemUse.PouseBool, true);
        anim.AddTransition("Hold", "Idle").WhenBool(ItemUse.PouseBool, false);
        // No transition leads into the swing here, so it has to be started by its state name. It
        // does not loop, and its last keys bring the arm to zero and the bat to its rest angles.
        var swing = new AnimationClip(HomeRunBatAnim.SwingState, 0.4f, loop: false);
        swing.LocalEulerAngles("model/arm2", CurveMode.Linear, (0f, new Vector3(-120, -60, 0)), (0.2f, new Vector3(-90, 60, 0)), (0.4f, Vector3.Zero));
        // The bat itself sweeps flat round the front, from behind the right shoulder to the left.
        swing.LocalEulerAngles(small ? "homeRunBat4" : "homeRunBat1", CurveMode.Linear,
            (0f, new Vector3(0, 70, -90)), (0.12f, new Vector3(0, 0, -90)), (0.24f, new Vector3(0, -80, -90)), (0.4f, ItemModels.BatRest));
        anim.AddState(HomeRunBatAnim.SwingState, swing);
        anim.AddTransition(HomeRunBatAnim.SwingState, "Idle").AfterExitTime(1f);
        RidePose(anim, small);
    }

    /// <summary>
    /// Sitting on the toilet: the legs stick out over the bowl and the arms hold on at the sides
    /// ("ToilletRide" on the full-size body, "RideSmall" on the small one). Getting off stands
    /// the figure straight again before it idles.
    /// </summary>
    private static void RidePose(Animator anim, bool small)
    {
        // Only the bool for this body's size is added, so whoever sets it must pick the name by
        // the same size test.
        string ride = small ? RideSmallBool : ToilletRideBool;
        anim.AddBool(ride);
        // Legs are addressed by skin group, two paths for each skin. A skin missing from these
        // lists would keep its legs out of the sitting pose.
        var legs = (small ? HeroFigure.SmallSkins : HeroFigure.LargeSkins)
            .SelectMany(skin => new[] { $"model/{HeroFigure.GroupName(skin)}/leg1", $"model/{HeroFigure.GroupName(skin)}/leg2" }).ToList();
        var sit = new AnimationClip(RideState, 1.2f, loop: true);
        var stand = new AnimationClip("StandUp", 0.1f, loop: false);
        foreach (var leg in legs)
        {
            // The legs rock from -85 to -75 degrees and back within 1.2 s; the first and last keys
            // match so the loop has no jump.
            sit.LocalEulerAngles(leg, CurveMode.Linear, (0f, new Vector3(-85, 0, 0)), (0.6f, new Vector3(-75, 0, 0)), (1.2f, new Vector3(-85, 0, 0)));
            stand.LocalEulerAngles(leg, CurveMode.Linear, (0f, Vector3.Zero), (0.1f, Vector3.Zero));
        }
        sit.LocalEulerAngles("model/arm1", CurveMode.Linear, (0f, new Vector3(-30, 0, 60)), (0.6f, new Vector3(-40, 0, 70)), (1.2f, new Vector3(-30, 0, 60)));
        sit.LocalEulerAngles("model/arm2", CurveMode.Linear, (0f, new Vector3(-30, 0, -60)), (0.6f, new Vector3(-40, 0, -70)), (1.2f, new Vector3(-30, 0, -60)));
        stand.LocalEulerAngles("model/arm1", CurveMode.Linear, (0f, new Vector3(0, 0, 25)), (0.1f, new Vector3(0, 0, 25)));
        stand.LocalEulerAngles("model/arm2", CurveMode.Linear, (0f, new Vector3(0, 0, -25)), (0.1f, new Vector3(0, 0, -25)));
        anim.AddState(RideState, sit);
        anim.AddState("StandUp", stand);
        // StandUp is not among the sources: mounting again during that 0.1 s passes through Idle
        // first.
        foreach (var from in new[] { "Idle", "Run", "Hold", HomeRunBatAnim.SwingState })
            anim.AddTransition(from, RideState).WhenBool(ride, true);
        anim.AddTransition(RideState, "StandUp").WhenBool(ride, false);
        anim.AddTransition("StandUp", "Idle").AfterExitTime(1f);
    }
}
