using Letterloom.Engine.Core;
using Letterloom.Services.Legacy;

namespace Letterloom.Services;

/// <summary>The scene "Reset" (the developer option --reset): the reset, then its follow-up, in that order.</summary>
public static class StartOverScene
{
    public const string Name = "Reset";

    public static void Build()
    {
        var go = new GameObject(Name);
        go.AddComponent<sifirlama>();
        go.AddComponent<StartOver>();
    }
}
