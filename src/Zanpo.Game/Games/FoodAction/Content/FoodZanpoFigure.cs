/*
 * Assembles two figures from the same painted sprites: the eater under an existing player object,
 * and a separate end figure that starts hidden. Part makes each child with its offset and sorting
 * order, and the builders then add animators in code. Callers drive these by name, with the bool
 * "Run" on the player and the triggers "Eat" and "GiveUp" on the face objects, so those strings
 * and the child name "body" must match what the clips and callers use.
 */
using Zanpo.Engine.Animation;

namespace Zanpo.Game.Games.FoodAction.Content;

/// <summary>Builds the eater from his painted parts, with his face animations, and the end Zanpo.</summary>
public static class FoodZanpoFigure
{
    public readonly record struct Parts(GameObject Body, GameObject Head, GameObject ArmL, GameObject ArmR,
        GameObject Face, GameObject GiveUp, GameObject Back, Animator Animator);

    /// <summary>
    /// Head, eating face, give-up picture and back share this spot, so one can replace another by
    /// being switched on or off without moving.
    /// </summary>
    private static readonly Vector3 HeadAt = new(0, 2.35f, 0);

    /// <summary>The parts under the player: body bobbing while "Run" is on, the eating face chewing on "Eat",
    /// the give-up picture wobbling on "GiveUp", and his back for the turn-around.</summary>
    public static Parts BuildEater(GameHost host, GameObject player)
    {
        // Body, arms and head are siblings under the player, so the running bob moves the body
        // alone.
        var body = Part(host, player, "body", FoodZanpoSprites.Body, Vector3.Zero, 10);
        var armL = Part(host, player, "armL", FoodZanpoSprites.Arm, new Vector3(-0.95f, 1.45f, 0), 11);
        armL.Transform.LocalEulerAngles = new Vector3(0, 0, -25);
        var armR = Part(host, player, "armR", FoodZanpoSprites.Arm, new Vector3(0.95f, 1.45f, 0), 11);
        armR.Transform.LocalEulerAngles = new Vector3(0, 0, 25);
        var head = Part(host, player, "head", FoodZanpoSprites.Head, HeadAt, 12);
        var face = Part(host, player, "face", FoodZanpoSprites.EatFace, HeadAt, 13);
        var giveUp = Part(host, player, "giveUpFaseSprite", FoodZanpoSprites.GiveUpPicture, HeadAt, 13);
        var back = Part(host, player, "reverseFaceSprite", FoodZanpoSprites.Back, HeadAt, 14);
        // Both pictures would cover the normal face through their higher sorting order, so they
        // start switched off.
        giveUp.SetActive(false);
        back.SetActive(false);

        var faceAnimator = face.AddComponent<Animator>();
        faceAnimator.AddState("Idle", Still("FaceIdle"));
        faceAnimator.AddState("Eat", Chew());
        faceAnimator.AddTrigger("Eat");
        // AllowToSelf lets a new bite restart the chew while one is still playing.
        faceAnimator.AddTransitionFromAny("Eat").WhenTrigger("Eat").AllowToSelf();
        // Exit time 1 lets the 0.3 second chew finish before the face goes back to rest.
        faceAnimator.AddTransition("Eat", "Idle").AfterExitTime(1f);

        var giveUpAnimator = giveUp.AddComponent<Animator>();
        giveUpAnimator.AddState("Idle", Still("GiveUpIdle"));
        giveUpAnimator.AddState("GiveUp", Wobble());
        giveUpAnimator.AddTrigger("GiveUp");
        giveUpAnimator.AddTransitionFromAny("GiveUp").WhenTrigger("GiveUp").AllowToSelf();
        giveUpAnimator.AddTransition("GiveUp", "Idle").AfterExitTime(1f);

        var animator = player.AddComponent<Animator>();
        // Two equal keys hold the body at zero, which brings it back down when running stops in
        // the middle of a bob.
        animator.AddState("Stand", new AnimationClip("Stand", 0.5f, loop: true).LocalPosition("body", CurveMode.Linear, (0f, Vector3.Zero), (0.5f, Vector3.Zero)));
        // The bob peaks at 0.12 after 0.15 seconds and ends where it began, so the loop has no
        // jump.
        animator.AddState("Run", new AnimationClip("Run", 0.3f, loop: true)
            .LocalPosition("body", CurveMode.Smooth, (0f, Vector3.Zero), (0.15f, new Vector3(0, 0.12f, 0)), (0.3f, Vector3.Zero)));
        animator.AddBool("Run");
        animator.AddTransition("Stand", "Run").WhenBool("Run", true);
        animator.AddTransition("Run", "Stand").WhenBool("Run", false);
        return new Parts(body, head, armL, armR, face, giveUp, back, animator);
    }

    /// <summary>The end Zanpo, hidden until the end: a full, happy Zanpo whose face chews once more on "Eat".</summary>
    public static (GameObject Zanpo, GameObject Face) BuildEndZanpo(GameHost host)
    {
        // The root has no parent and stays at its default place, so positioning it is left to the
        // caller.
        var go = new GameObject(host, "endZanpo");
        Part(host, go, "endBody", FoodZanpoSprites.Body, Vector3.Zero, 10);
        Part(host, go, "endArmL", FoodZanpoSprites.Arm, new Vector3(-0.95f, 1.45f, 0), 11).Transform.LocalEulerAngles = new Vector3(0, 0, -60);
        Part(host, go, "endArmR", FoodZanpoSprites.Arm, new Vector3(0.95f, 1.45f, 0), 11).Transform.LocalEulerAngles = new Vector3(0, 0, 60);
        Part(host, go, "endHead", FoodZanpoSprites.Head, HeadAt, 12);
        var face = Part(host, go, "endFace", FoodZanpoSprites.EatFace, HeadAt, 13);
        var animator = face.AddComponent<Animator>();
        animator.AddState("Idle", Still("EndIdle"));
        animator.AddState("Eat", Chew());
        animator.AddTrigger("Eat");
        animator.AddTransitionFromAny("Eat").WhenTrigger("Eat").AllowToSelf();
        animator.AddTransition("Eat", "Idle").AfterExitTime(1f);
        // Hiding the root hides the whole figure, and switching that one object on shows it again.
        go.SetActive(false);
        return (go, face);
    }

    /// <summary>
    /// The empty path means the animator's own object. The clip only holds the scale at one, so it
    /// does not reset a rotation.
    /// </summary>
    private static AnimationClip Still(string name) =>
        new AnimationClip(name, 0.5f, loop: true).LocalScale("", CurveMode.Linear, (0f, Vector3.One), (0.5f, Vector3.One));

    /// <summary>
    /// Width and height change in opposite directions, 1.12 by 0.88 and then 0.95 by 1.06, so the
    /// face squashes while its area stays nearly the same.
    /// </summary>
    private static AnimationClip Chew() => new AnimationClip("Chew", 0.3f)
        .LocalScale("", CurveMode.Smooth, (0f, Vector3.One), (0.1f, new Vector3(1.12f, 0.88f, 1)), (0.2f, new Vector3(0.95f, 1.06f, 1)), (0.3f, Vector3.One));

    /// <summary>
    /// The last key must return to zero, because the idle clip that follows writes scale only and
    /// would leave the picture tilted.
    /// </summary>
    private static AnimationClip Wobble() => new AnimationClip("Wobble", 0.4f)
        .LocalEulerAngles("", CurveMode.Smooth, (0f, Vector3.Zero), (0.1f, new Vector3(0, 0, 8)), (0.3f, new Vector3(0, 0, -8)), (0.4f, Vector3.Zero));

    /// <summary>
    /// The offset is local to the parent, and a higher order draws in front: body 10, arms 11, head
    /// 12, faces 13, back 14.
    /// </summary>
    private static GameObject Part(GameHost host, GameObject parent, string name, Sprite sprite, Vector3 at, int order)
    {
        var go = new GameObject(host, name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return go;
    }
}
