using Letterloom.Engine.Core;

namespace Letterloom.Dev;

/// <summary>Runs a preview's action once the scene has started, as a player's first press would.</summary>
public class PreviewOpener : Component
{
    public Action Open;

    protected override void Start() => Open?.Invoke();
}
