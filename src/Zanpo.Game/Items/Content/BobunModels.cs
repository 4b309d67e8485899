/*
 * Builds the template for the Bobun ball: a physical sphere on the root, a coloured model beneath
 * it, and a BobunBobunBallState that is handed its colours and clips. The clips are fetched once,
 * when Ball is called, and the build callback shares them among the balls it makes.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Game.Audio;
using Zanpo.Game.Content;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items.Content;

/// <summary>The Bobun ball: a bouncy ball in one of five bright colours, with a shine.</summary>
internal static class BobunModels
{
    /// <summary>
    /// Sizes both the collider and the visible sphere, so the two stay matched: the model is scaled
    /// to the diameter, 0.35 × 2 = 0.7.
    /// </summary>
    public const float Radius = 0.35f;

    /// <summary>
    /// BobunBobunBallState draws from the first five entries at most, so a sixth colour here would
    /// not be picked.
    /// </summary>
    private static readonly Material[] Colours =
    {
        new("bobunRed", Color.FromHex("#ff4d6d")),
        new("bobunYellow", Color.FromHex("#ffd23f")),
        new("bobunGreen", Color.FromHex("#4cd964")),
        new("bobunBlue", Color.FromHex("#39c6ff")),
        new("bobunPurple", Color.FromHex("#b36bff")),
    };

    public static Template Ball(SoundBank sounds)
    {
        var hit = ItemSounds.Clip(sounds, ItemSounds.Boing);
        // Both voice arrays need three entries, because DirectHit indexes them with
        // Random.Range(0, 3).
        var cries = new AudioClip?[] { ChaseSounds.Clip(sounds, ChaseSounds.GameOverVoiceA), ChaseSounds.Clip(sounds, ChaseSounds.GameOverVoiceB), ChaseSounds.Clip(sounds, ChaseSounds.ParkHit) };
        var shouts = new AudioClip?[] { ChaseSounds.Clip(sounds, ChaseSounds.Voice8CartShot), ChaseSounds.Clip(sounds, ChaseSounds.Voice10HomeRun), ChaseSounds.Clip(sounds, ChaseSounds.Voice1Bazooka) };
        return new Template("BobunBall", host =>
        {
            // The ball starts with the flight tag; landing swaps it for the ground tag, which ends
            // direct hits.
            var ball = new GameObject(host, "BobunBall") { Tag = BobunBobunBallState.BallTag };
            var body = ball.AddComponent<Rigidbody>();
            // Heavy enough that the muzzle's push lands it a few metres ahead, in the street.
            body.Mass = 2.5f;
            ball.AddComponent<SphereCollider>().Radius = Radius;
            ball.AddComponent<AudioSource>();
            var look = new GameObject(host, "ballModel", ball);
            look.Transform.LocalScale = new Vector3(Radius * 2f);
            var r = look.AddComponent<MeshRenderer>();
            r.Shape = PrimitiveShape.Sphere;
            // Shows only until the state's Start picks a random colour.
            r.Material = Colours[0];
            ZanpoFigure.Part(look, "shine", PrimitiveShape.Sphere, new Vector3(-0.18f, 0.22f, 0.2f), new Vector3(0.25f), Color.White);
            var state = ball.AddComponent<BobunBobunBallState>();
            state.colorList = Colours.ToList();
            state.bobunHitSE = hit;
            state.hitZanpoVoice = cries;
            state.attackZanpoVoice = shouts;
            return ball;
        });
    }
}
