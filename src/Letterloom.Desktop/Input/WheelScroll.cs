namespace Letterloom.Desktop.Input;

/// <summary>The mouse wheel in the engine's terms: notches rolled since the last reading.</summary>
public static class WheelScroll
{
    /// <summary>The wheel value's change per notch, as MonoGame reports it.</summary>
    public const float Notch = 120f;

    /// <summary>
    /// Notches between two readings of the wheel's running value: positive when the wheel is rolled away from the
    /// player (which the engine's scroll views take as "back towards the top").
    /// </summary>
    public static float Notches(int previous, int current) => (current - previous) / Notch;
}
