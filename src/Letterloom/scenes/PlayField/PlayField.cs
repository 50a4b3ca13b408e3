using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;

namespace Letterloom.Scenes.PlayField;

/// <summary>What the play scene controller needs of the play field it built.</summary>
public sealed record PlayField(
    GameObject Root,
    WordManager WordManager,
    ObjectPooler ObjectPooler,
    CircleScript CircleScript,
    GameObject GridRoot,
    Button MixButton,
    Button GiveLetterButton,
    Text GiveLetterPriceText,
    Button GiveWordButton,
    Text GiveWordPriceText,
    GameObject FlightLayer,
    Text MessageText);
