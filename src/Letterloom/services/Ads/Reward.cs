namespace Letterloom.Services.Ads;

/// <summary>What the network says a completed view is worth. The game pays its own amounts and never reads it.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    public string Type { get; }
    public double Amount { get; }
}
