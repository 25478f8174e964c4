/*
 * Schedules its own removal on start, then climbs a little each frame while showing whatever score
 * it was given.
 */
using System.Globalization;
using System.Numerics;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;
using Vondrapix.Engine.Time;

namespace Vondrapix.Other.MiniGames.ColorBallGame;

/// <summary>A floating score number: drifts up and is gone after <see cref="DestroyAfterTime"/>.</summary>
public class TextVFX : Behaviour
{
    public float DestroyAfterTime = 1f;
    public TextMesh ScoreText;
    public float RiseSpeed = 1.2f;

    /// <summary>
    /// The delay is read once here; later changes to the field do nothing.
    /// </summary>
    protected override void Start() => Destroy(GameObject, DestroyAfterTime);

    /// <summary>
    /// Scaled by frame time: at 1.2 for 1 second it climbs about 1.2 units.
    /// </summary>
    protected override void Update() => Transform.Position += new Vector3(0, RiseSpeed * GameTime.DeltaTime, 0);

    public void SetText(int score)
    {
        // Without a text mesh the score is silently dropped.
        if (ScoreText != null) ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
