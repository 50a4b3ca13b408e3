namespace Letterloom.Services.Legacy;

/// <summary>One text of the earlier screen set: the reference it goes to and its Turkish and English wording (null: none).</summary>
public sealed record LegacyText(string Reference, string Turkish, string English);
