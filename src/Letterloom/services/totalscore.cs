using Letterloom.Engine.Core;

namespace Letterloom.Services;

/// <summary>Kept from an earlier score screen; it has no behaviour, and nothing assigns its instance.</summary>
public class totalscore : Component
{
    public static totalscore instance;
}
