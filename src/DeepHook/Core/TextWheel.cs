using System.Collections;
using DeepHook.Platform.Audio;
using DeepHook.Platform.Core;
using DeepHook.Platform.Maths;
using DeepHook.Platform.UI;
using Microsoft.Xna.Framework;

namespace DeepHook.Core;

/// <summary>
/// A whole number on a UI text that rolls, digit-counter style, one step at a time toward a new value
/// with a tick: up in value rolls downward, down in value rolls upward. Once at rest for half a second it
/// clears its busy flags and calls <see cref="onScrollStop"/>. Runs on game time.
/// </summary>
public sealed class TextWheel : MonoBehaviourBase
{
    public const float restDelay = 0.5f;
    public const float minScrollSpeed = 8f;
    public const float maxScrollSpeed = 40f;

    public int curNum;
    public int targetNum;
    /// <summary>How far the number is from its target; refreshed every frame.</summary>
    public int range;
    public Text? txt;
    /// <summary>The roll distance from the rest position to the top and bottom positions.</summary>
    public float posYLimit;
    public float scrollSpeed = 2f;
    /// <summary>The step of one roll in adaptive mode.</summary>
    public int scrollStep = 40;
    public float lastAudioTickPlay;
    public float minAudioTickTime = 0.11f;
    /// <summary>At rest: set after half a second without rolling, cleared when a roll starts.</summary>
    public bool stopped = true;
    /// <summary>Set by whoever raises the value; the quantity is not lowered until the counter has come to rest.</summary>
    public bool pausedForAnim;
    public Vector3 midPos, topPos, botPos;
    public AudioSource? aSource;
    /// <summary>Text scale by number of characters: entry k for k + 1 characters, the last for longer texts.</summary>
    public Vector2[] fontSizeScales = Array.Empty<Vector2>();
    public AudioClip? changeUnitAC;
    /// <summary>Larger steps for larger gaps.</summary>
    public bool adaptiveSpeedStep;
    public SimpleDelegate? onScrollStop;

    private float restTimer;

    protected override void Awake()
    {
        txt = GetComponent<Text>();
        aSource = GetComponent<AudioSource>();
        if (aSource != null) aSource.clip = changeUnitAC;
    }

    protected override void Start()
    {
        midPos = transform.position;
        topPos = midPos + new Vector3(0f, posYLimit, 0f);
        botPos = midPos - new Vector3(0f, posYLimit, 0f);
        Rescale();
        StartRoutine(Roll());
    }

    /// <summary>Shows the value at once (never below 0), without rolling or ticking.</summary>
    public void ChangeText(float floatNum)
    {
        curNum = targetNum = Mathf.RoundToInt(floatNum);
        ShowNumber();
    }

    /// <summary>Rolls toward the value.</summary>
    public void SetTextForAnim(float floatNum) => targetNum = Mathf.RoundToInt(floatNum);

    protected override void Update()
    {
        range = Math.Abs(targetNum - curNum);
        if (adaptiveSpeedStep)
        {
            scrollSpeed = Mathf.Clamp(MathF.Pow(range, 1.2f), minScrollSpeed, maxScrollSpeed);
            scrollStep = Mathf.Clamp(range / 6, 1, 100);
        }
        else
        {
            scrollSpeed = Mathf.Clamp(MathF.Pow(range, 1.4f), minScrollSpeed, maxScrollSpeed);
        }
        lastAudioTickPlay += Time.deltaTime;
    }

    // The target is read only between steps, so a step under way always ends in its own direction.
    private IEnumerator Roll()
    {
        while (true)
        {
            if (targetNum == curNum)
            {
                Rest();
                yield return null;
                continue;
            }
            stopped = false;
            restTimer = 0f;
            if (targetNum > curNum)
            {
                while (transform.position.Y > botPos.Y)
                {
                    Move(-1f);
                    yield return null;
                }
                transform.position = topPos;
                curNum += Step();
                Tick();
                ShowNumber();
                while (transform.position.Y > midPos.Y)
                {
                    Move(-1f);
                    yield return null;
                }
            }
            else
            {
                while (transform.position.Y < topPos.Y)
                {
                    Move(1f);
                    yield return null;
                }
                transform.position = botPos;
                Tick();
                curNum -= Step();
                ShowNumber();
                while (transform.position.Y < midPos.Y)
                {
                    Move(1f);
                    yield return null;
                }
            }
            yield return null;
        }
    }

    private void Rest()
    {
        if (!stopped)
        {
            restTimer += Time.deltaTime;
            if (restTimer > restDelay)
            {
                onScrollStop?.Invoke();
                stopped = true;
                pausedForAnim = false;
            }
        }
        transform.position = midPos;
    }

    private int Step() => adaptiveSpeedStep ? scrollStep : 1;

    private void Move(float direction) => transform.Translate(new Vector3(0f, direction * scrollSpeed * Time.deltaTime, 0f));

    private void Tick()
    {
        if (lastAudioTickPlay <= minAudioTickTime) return;
        if (aSource != null) aSource.Play();
        lastAudioTickPlay = 0f;
    }

    private void ShowNumber()
    {
        if (txt == null) return;
        txt.text = Math.Max(0, curNum).ToString();
        Rescale();
    }

    private void Rescale()
    {
        if (fontSizeScales.Length == 0 || txt == null) return;
        int k = Math.Clamp(txt.text.Length - 1, 0, fontSizeScales.Length - 1);
        transform.localScale = new Vector3(fontSizeScales[k].X, fontSizeScales[k].Y, 0f);
    }
}
