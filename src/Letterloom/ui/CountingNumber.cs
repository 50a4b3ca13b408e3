using System.Globalization;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.UI;

/// <summary>
/// A number on screen that runs to each new value over about half a second instead of jumping, so the player sees
/// gold come and go. The first value a counter gets is shown at once, as is any value given while it is hidden.
/// </summary>
public sealed class CountingNumber : Component
{
    public const float Seconds = 0.5f;

    private Text text;
    private int from;
    private float elapsed = Seconds;
    private bool hasValue;

    /// <summary>The value the counter runs to (or shows, once it has arrived).</summary>
    public int Target { get; private set; }

    /// <summary>The value on screen now.</summary>
    public int Shown { get; private set; }

    public bool Counting => elapsed < Seconds;

    /// <summary>The counter of a text element, added on first use.</summary>
    public static CountingNumber Of(Text text)
    {
        var counter = text.GetComponent<CountingNumber>() ?? text.GameObject.AddComponent<CountingNumber>();
        counter.text = text;
        return counter;
    }

    /// <summary>Lets <paramref name="text"/> run to <paramref name="value"/>; nothing happens without a text.</summary>
    public static void CountTo(Text text, int value)
    {
        if (text != null) Of(text).CountTo(value);
    }

    public void CountTo(int value)
    {
        // A hidden counter would run unseen and then show a stale number for a moment when shown again.
        if (!hasValue || !GameObject.ActiveInHierarchy)
        {
            Snap(value);
            return;
        }
        if (value == Target) return;
        from = Shown;
        Target = value;
        elapsed = 0;
    }

    /// <summary>Shows <paramref name="value"/> at once and stops any run.</summary>
    public void Snap(int value)
    {
        hasValue = true;
        from = Target = Shown = value;
        elapsed = Seconds;
        Write();
    }

    protected override void Update()
    {
        if (!Counting) return;
        elapsed = Math.Min(elapsed + Time.DeltaTime, Seconds);
        // Fast at first and settling at the end, like coins dropping into a purse.
        var u = 1f - elapsed / Seconds;
        var eased = 1f - u * u * u;
        // In double, so a run across the whole int range cannot overflow.
        Shown = elapsed >= Seconds ? Target : (int)Math.Round(from + ((double)Target - from) * eased);
        Write();
    }

    private void Write()
    {
        if (text != null) text.Value = Shown.ToString(CultureInfo.InvariantCulture);
    }
}
