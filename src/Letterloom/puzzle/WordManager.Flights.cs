/*
 * Launches one pooled letter per call: PlaceWord passes the box to fill, while BonusAnswerFunction
 * passes null, so no box is filled. The letter moves to the flight layer if the scene has one,
 * then is set up and started.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;

namespace Letterloom.Puzzle;

public partial class WordManager
{
    public const string FlightLayerName = "AnimationLetters";

    /// <summary>Sends one letter flying to <paramref name="boxToTrigger"/>, which fills when it arrives.</summary>
    public void SpawnAnimLetter(string letter, BoxScript boxToTrigger, Vector2 spawnPos, Vector2 finalPos, bool isTip)
    {
        var layer = GameObject.Find(FlightLayerName);
        var flying = objectPooler.GetAnimationLetterFromPool();
        if (layer != null) flying.SetParent(layer);
        else Device.Log.Error($"No object named {FlightLayerName} to draw flying letters on; the letter flies from its pool.");

        var script = flying.GetComponentInChildren<AnimationLetter>(includeInactive: true);
        // Returning a letter to the pool clears none of these fields, so all are set before
        // StartMoving.
        script.boxToTrigger = boxToTrigger;
        script.ChangeLetterTo(letter);
        script.SpawnPos = spawnPos;
        script.isTip = isTip;
        script.FinalPos = finalPos;
        script.Speed = AnimLetterSpeed;
        script.StartMoving();
    }
}
