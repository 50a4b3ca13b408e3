namespace Letterloom.Services.AppServices;

/// <summary>What the app services' dependency check found.</summary>
public enum DependencyStatus
{
    Available,
    /// <summary>A folder the services need is missing and could not be made.</summary>
    UnavailableMissing,
    /// <summary>A folder the services need cannot be written.</summary>
    UnavailablePermission,
    UnavailableOther,
}
