using System.Collections;
using Letterloom.Engine.Core;

namespace Letterloom.Dev;

/// <summary>Runs a preview's action a moment after the scene has started, once the rows are laid out.</summary>
public class PreviewDelay : Component
{
    public Action Run;
    public float Seconds = 0.3f;

    protected override void Start() => StartCoroutine(Later());

    private IEnumerator Later()
    {
        yield return new WaitForSeconds(Seconds);
        Run?.Invoke();
    }
}
