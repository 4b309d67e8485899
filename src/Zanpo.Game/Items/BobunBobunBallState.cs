using System.Globalization;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Navigation;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Enemies;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;
using Zanpo.Game.Wallet;

namespace Zanpo.Game.Items;

/// <summary>
/// A Bobun ball. In flight ("BobunBall") a chaser it hits is knocked away and the hit pays 20
/// coins at once, in every mode. Once it touches the floor it becomes a flat blob
/// ("BobunGround") that slows any chaser walking into it. A blob melts away after
/// <see cref="GroundLife"/> seconds, and no more than <see cref="BobunBalls.Cap"/> balls and
/// blobs stay in a scene (the oldest goes first), so a long play stays bounded.
/// </summary>
public sealed class BobunBobunBallState : Component
{
    public const string BallTag = "BobunBall";
    public const string GroundTag = "BobunGround";
    public const int HitCoins = 20;
    public const float HitForce = 2000f;
    public const float BlobSpeed = 0.1f;
    public const float GroundLife = 20f;
    public const float FlightLife = 8f;

    public List<Material> colorList = new();
    public GameObject? player;
    public AudioClip? bobunHitSE;
    public AudioClip?[] hitZanpoVoice = new AudioClip?[3];
    public AudioClip?[] attackZanpoVoice = new AudioClip?[3];
    public GameObject? enemyFactory;

    private AudioSource? audioSource;

    protected override void Start()
    {
        player = FindWithTag(HeroBuilder.PlayerTag) ?? player;
        audioSource = GetComponent<AudioSource>();
        if (!Title.isOniTaiji) enemyFactory ??= Find(EnemySpown.ObjectName);
        if (colorList.Count > 0 && GetComponentInChildren<MeshRenderer>() is { } skin) skin.Material = colorList[Random.Range(0, Math.Min(5, colorList.Count))];
        Host.Service<BobunBalls>().Add(GameObject);
    }

    private float flying;

    /// <summary>A ball that never lands (shot out of the course) does not fly for ever.</summary>
    protected override void FixedUpdate()
    {
        if (!GameObject.CompareTag(BallTag)) return;
        flying += Time.DeltaTime;
        if (flying >= FlightLife) Destroy(GameObject);
    }

    protected override void OnDestroy() => Host.Service<BobunBalls>().Remove(GameObject);

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (other.CompareTag(ZanpoState.EnemyTag))
        {
            if (GameObject.CompareTag(BallTag)) DirectHit(other);
            return;
        }
        // The floor: anything standing still beneath the ball (the courses' floors carry no tag of their own).
        if (GameObject.CompareTag(BallTag) && (other.CompareTag("Ground") || (collision.Rigidbody is null && MathF.Abs(collision.Normal.Y) > 0.5f))) Land();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var chaser = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (GameObject.CompareTag(GroundTag) && chaser.CompareTag(ZanpoState.EnemyTag) && chaser.GetComponent<NavAgent>() is { } agent) agent.Speed = BlobSpeed;
    }

    private void DirectHit(GameObject chaser)
    {
        audioSource?.PlayOneShot(bobunHitSE, 0.7f);
        int pick = Random.Range(0, 3);
        if (Title.isOniGokko)
        {
            bool zanpoChasers = EnemySkinList.isEnemyZanpo || enemyFactory?.GetComponent<EnemySpown>() is { isUnSelect: true };
            audioSource?.PlayOneShot((zanpoChasers ? hitZanpoVoice : attackZanpoVoice)[pick], 0.45f);
        }
        else if (Title.isOniTaiji)
        {
            audioSource?.PlayOneShot(attackZanpoVoice[pick], 0.45f);
            Host.Service<ItemKnockOuts>().Report(chaser);
        }
        int balance = this.Wallet().Earn(HitCoins);
        if (player?.GetComponent<CoinCounter>() is { } counter)
        {
            counter.coin = balance;
            if (counter.coinText is not null) counter.coinText.Text = balance.ToString(CultureInfo.InvariantCulture);
        }
        var state = chaser.GetComponent<EnemyState>();
        state?.SetEnabled(false);
        var hero = player?.Transform;
        var u = hero is null ? Vector3.UnitY : hero.Forward + hero.Up;
        chaser.GetComponent<Rigidbody>()?.AddForce(new Vector3(u.X, 0.7f, u.Z) * HitForce);
        if (state is not null)
        {
            state.resetTime = EnemyState.ReturnDelay;
            state.ExplosionParticle();
        }
        HuntKnockOut.RemoveLater(chaser);
    }

    /// <summary>Landed: the ball settles into a flat blob that lets chasers in to slow them.</summary>
    private void Land()
    {
        GameObject.Tag = GroundTag;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        if (GetComponent<SphereCollider>() is { } sphere) sphere.IsTrigger = true;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = new Vector3(2.2f, 0.35f, 2.2f);
        Transform.Position = new Vector3(Transform.Position.X, 0.05f, Transform.Position.Z);
        Host.Destroy(GameObject, GroundLife);
    }
}

/// <summary>The Bobun balls and blobs of the scene, oldest first; past the cap the oldest is removed.</summary>
public sealed class BobunBalls : HostService
{
    public const int Cap = 200;

    private readonly LinkedList<GameObject> live = new();

    public int Count => live.Count;

    public void Add(GameObject ball)
    {
        live.AddLast(ball);
        while (live.Count > Cap)
        {
            var oldest = live.First!.Value;
            live.RemoveFirst();
            if (!oldest.IsDestroyed) Host.Destroy(oldest);
        }
    }

    public void Remove(GameObject ball) => live.Remove(ball);
}
