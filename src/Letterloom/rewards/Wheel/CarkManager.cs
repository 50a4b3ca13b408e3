using System.Collections;
using Letterloom.Engine.Audio;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Rewards.Wheel;

/// <summary>
/// The wheel of fortune. <see cref="TurnWheel"/> draws the sector at once and turns the wheel clockwise for four
/// seconds with a smooth start and stop, from where it last rested to five turns plus the sector; the prize of the
/// sector it rests on is paid when the turn ends. The screen's balance shows a display copy that counts down by the
/// cost when a spin starts, then runs back to the real balance, and runs up (or down) to the new total when a prize
/// is paid. It sits on the object named "CarkManager", where the wheel's rewarded video finds it.
/// </summary>
public class CarkManager : Component
{
    public const string ObjectName = "CarkManager";
    private const float SpinSeconds = 4f;
    private const float FullTurns = 1800f;

    private bool _isStarted;
    private float[] _sectorsAngles;
    private float _finalAngle;
    private float _startAngle;
    private float _currentLerpRotationTime;

    public Button TurnButton;
    /// <summary>The wheel face; its rotation is driven by the spin.</summary>
    public GameObject Circle;
    public Text CoinsDeltaText;
    public Text CurrentCoinsText;
    public int TurnCost;
    public int CurrentCoinsAmount = 1000;
    public int PreviousCoinsAmount;
    public Text bilardobakiye;
    public Text tebriktxt;
    /// <summary>Carries the audio source the jackpot plays on.</summary>
    public GameObject jackpotsound;
    public AudioClip jackpotClip;

    public bool IsSpinning => _isStarted;

    protected override void Awake()
    {
        CurrentCoinsAmount = Informations.Gems;
        PreviousCoinsAmount = Informations.Gems;
        CurrentCoinsText = bilardobakiye;
        bilardobakiye.Font = LanguageFont.CurrentOrDefault;
        CountingNumber.Of(bilardobakiye).Snap(CurrentCoinsAmount);
    }

    /// <summary>Asks for a spin. A second call while spinning starts over with a new sector; the first prize is dropped.</summary>
    public void TurnWheel()
    {
        TurnButton.Interactable = false;
        if (Informations.Gems < TurnCost) return;

        _currentLerpRotationTime = 0;
        _sectorsAngles = WheelPrizeTable.SectorAngles();
        tebriktxt.Value = "";

        var s = _sectorsAngles[Device.Random.Range(0, _sectorsAngles.Length)];
        _isStarted = true;
        _finalAngle = -(s + FullTurns);

        // The spin itself does not touch the balance; only the display counts the cost down.
        PreviousCoinsAmount = CurrentCoinsAmount;
        CurrentCoinsAmount -= TurnCost;
        CoinsDeltaText.Value = "-" + TurnCost;
        CoinsDeltaText.GameObject.SetActive(true);
        StartCoroutine(HideCoinsDelta());
        StartCoroutine(UpdateCoinsAmount());
    }

    protected override void Update()
    {
        if (!_isStarted) return;
        _currentLerpRotationTime += Time.DeltaTime;
        if (_currentLerpRotationTime > SpinSeconds)
        {
            _currentLerpRotationTime = SpinSeconds;
            _isStarted = false;
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
            StartCoroutine(HideCoinsDelta());
        }

        var u = _currentLerpRotationTime / SpinSeconds;
        var e = Math.Clamp(u * u * u * (u * (6f * u - 15f) + 10f), 0f, 1f);
        Circle.Transform.Rotation = _startAngle + (_finalAngle - _startAngle) * e;
    }

    private void GiveAwardByAngle()
    {
        var prize = WheelPrizeTable.ByRestAngle((int)_startAngle);
        if (prize == null) return;
        Gold.Add(prize.Change);
        // The balance runs to the new total while the message pops, so the prize is seen landing.
        CurrentCoinsAmount = Informations.Gems;
        CountingNumber.CountTo(bilardobakiye, Informations.Gems);
        tebriktxt.Value = prize.TranslatedMessage();
        tebriktxt.Font = LanguageFont.CurrentOrDefault;
        // The jackpot fanfare honours the sound switch like every other sound of the game.
        if (prize.Jackpot && Informations.SoundOn) jackpotsound?.GetComponent<AudioSource>()?.PlayOneShot(jackpotClip);
    }

    private IEnumerator HideCoinsDelta()
    {
        yield return new WaitForSeconds(1f);
        CoinsDeltaText.GameObject.SetActive(false);
    }

    private IEnumerator UpdateCoinsAmount()
    {
        var counter = CountingNumber.Of(CurrentCoinsText);
        counter.CountTo(CurrentCoinsAmount);
        yield return new WaitForSeconds(CountingNumber.Seconds);
        PreviousCoinsAmount = CurrentCoinsAmount;
        // The spin itself is paid by the video, so the display runs back to the real balance.
        counter.CountTo(Informations.Gems);
        CurrentCoinsAmount = Informations.Gems;
        CurrentCoinsText = bilardobakiye;
    }
}
