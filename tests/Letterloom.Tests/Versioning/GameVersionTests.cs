using System.Reflection;
using System.Xml.Linq;
using Letterloom.Desktop.Hosting;
using Letterloom.Engine.Core;
using Letterloom.Tests.Scenes;

namespace Letterloom.Tests.Versioning;

/// <summary>The one version number: set in Directory.Build.props, stamped into each assembly, printed and shown.</summary>
public class GameVersionTests
{
    [Fact]
    public void EveryGameAssembly_CarriesTheVersionSetInDirectoryBuildProps()
    {
        var props = XDocument.Load(Path.Combine(RepoPaths.Root, "Directory.Build.props"));
        var set = props.Descendants("Version").Single().Value.Trim();

        Assert.Equal(set, GameVersion.Number);
        Assert.DoesNotContain('+', GameVersion.Number);
        Assert.StartsWith(set, GameVersion.Full);
        // A project that set a version of its own would show players a number the release does not carry.
        foreach (var assembly in new[] { typeof(Runtime).Assembly, typeof(DesktopOptions).Assembly })
            Assert.Equal(set, assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion.Split('+')[0]);
    }

    [Theory]
    [InlineData(new[] { "--version" }, true, false)]
    [InlineData(new[] { "--reset", "--version" }, true, true)]
    [InlineData(new[] { "--reset" }, false, true)]
    public void VersionOption_IsReadBesideTheOthers(string[] args, bool version, bool reset)
    {
        var options = DesktopOptions.Parse(args, out var error);

        Assert.Null(error);
        Assert.Equal((version, reset), (options.Version, options.Reset));
    }

    [Fact]
    public void Menu_ShowsTheVersionSmallInsideTheCanvas()
    {
        using var game = new GameFixture().Boot();

        var label = game.TextOf("Version");
        Assert.Equal("v" + GameVersion.Number, label.Value);
        Assert.True(label.FontSize < game.Menu.PlayButtonText.FontSize / 2);
        // The canvas is 1080 × 1920 with its origin in the lower left corner.
        foreach (var corner in label.GameObject.Transform.GetWorldCorners())
            Assert.True(corner.X is >= 0 and <= 1080 && corner.Y is >= 0 and <= 1920, $"the label reaches {corner}");
    }
}
