using DeepHook.Core;
using DeepHook.Field;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.Physics;
using Microsoft.Xna.Framework;

namespace DeepHook.Blocks;

/// <summary>
/// A block that pushes itself upward with a random thrust and wobbles sideways. Hitting the roof's top limit
/// destroys it and costs the roof 1 life. The hook holding it turns the thrust off.
/// </summary>
public class RockRocket : Rock
{
    public const string TopLimitPath = "/Limits/Top";
    public const float rocketLife = 10f;
    public const float roofDamage = 1f;

    /// <summary>Range of the thrust drawn every physics step (content).</summary>
    public int MinSpeed, MaxSpeed;
    /// <summary>Range of the sideways wobble (content).</summary>
    public int Instability;
    public float minSpeedSound = 0.1f;
    public bool isForcing = true;
    public bool isMoving;
    public AudioSource? asource;
    public GameObject? topGo;

    protected override void Awake()
    {
        base.Awake();
        asource = GetComponent<AudioSource>();
        if (asource != null && Config.sm.IsAlive()) asource.clip = Config.sm!.rocketEngine;
        topGo = GameObject.Find(TopLimitPath);
    }

    public override float GetDamagesTop() => 1f;

    public override void Initialize()
    {
        StopSound();
        SetLife(rocketLife);
        base.Initialize();
        isForcing = true;
        SetKind(TRocksExt.ROCKET);
        lifeVisual = false;
        if (currentSpriteAnim1.Length > 0) topSr.sprite = currentSpriteAnim1[0].sprite;
        SpriteAnimator1();
    }

    public override void OnHookAttached(bool fromMagnetism = false)
    {
        isForcing = false;
        if (fromMagnetism) Config.sm?.MagnetizeSomething();
        else SetSelected(true);
    }

    public override void OnHookDetached(bool fromMagnetism = false)
    {
        isForcing = true;
        Config.sm?.DropSomething();
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!isForcing) return;
        float dt = Time.fixedDeltaTime;
        rb.AddForce(Up() * (dt * Rng.Range(MinSpeed, MaxSpeed)));
        if (rb.velocity.Length() > minSpeedSound)
        {
            rb.AddForce(Right() * (dt * Rng.Range(-Instability, Instability)));
            if (isMoving) return;
            isMoving = true;
            asource?.Play();
        }
        else if (isMoving)
        {
            isMoving = false;
            StopSound();
        }
    }

    // A pause silences the engine until the rocket has slowed and speeds up again.
    protected override void Update()
    {
        if (Time.timeScale == 0f) StopSound();
        base.Update();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        topGo ??= GameObject.Find(TopLimitPath);
        if (topGo != null && collision.gameObject == topGo)
        {
            DestroyInstance(false);
            gc?.TopDamage(roofDamage);
            return;
        }
        base.OnCollisionEnter2D(collision);
    }

    private void StopSound()
    {
        if (asource != null && asource.isPlaying) asource.Stop();
    }

    private Vector2 Up()
    {
        float a = MathHelper.ToRadians(rb.rotation);
        return new Vector2(-MathF.Sin(a), MathF.Cos(a));
    }

    private Vector2 Right()
    {
        float a = MathHelper.ToRadians(rb.rotation);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
