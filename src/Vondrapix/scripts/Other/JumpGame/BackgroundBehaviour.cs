/*
 * Start measures the screen and lays the first tiles; each LateUpdate then drops tiles from the
 * bottom of the strip, adds at most one group at the top and shifts the whole object through
 * Parallax. The sprites list stays ordered from bottom to top because tiles are only appended, and
 * spawnPositionY marks the strip's upper end in local space. A restart event clears the tiles and
 * lays the strip again from its first height.
 */
using System.Numerics;
using Vondrapix.Engine.Mvcs;
using Vondrapix.Engine.Rendering;
using Vondrapix.Engine.Scene;

namespace Vondrapix.Other.JumpGame;

/// <summary>
/// An endless vertical strip of background tiles: a tall tile and a short one per group, laid above the
/// camera, removed far below it, drifting with a parallax factor.
/// </summary>
public class BackgroundBehaviour : Behaviour
{
    public SpriteRenderer spritePrefab;
    public float height = 32f;
    public Camera cam;
    public float yScale;
    public bool isUseColor = true;
    /// <summary>
    /// Offsets of the screen's lower and upper edges from the camera's height; the camera's y must
    /// be added before comparing them with world positions.
    /// </summary>
    public float floor, roof;
    public float spawnPositionY;
    public List<SpriteRenderer> sprites = new();
    public float lastCamPosition;
    private PlainListener _onRestart;

    protected override void Start()
    {
        if (cam != null)
        {
            var camY = cam.Transform.Position.Y;
            var depth = -cam.Transform.Position.Z;
            floor = cam.ViewportToWorldPoint(new Vector3(0, 0, depth)).Y - camY;
            roof = cam.ViewportToWorldPoint(new Vector3(1, 1, depth)).Y - camY;
        }
        spritePrefab?.GameObject.SetActive(false);
        // With floor -5 and height 32 the strip starts at -53: the tall tile covers -53 to -21 and
        // the short one -21 to -5, so the first group ends exactly at the screen's lower edge.
        spawnPositionY = floor - 16 - height;
        SpawnImage();
        _onRestart ??= OnRestart;
        JumperEvents.Listen(EventGlobal.E_GameRestart, _onRestart);
    }

    protected override void OnDestroy()
    {
        if (_onRestart != null) JumperEvents.Stop(EventGlobal.E_GameRestart, _onRestart);
    }

    private void SpawnImage()
    {
        if (spritePrefab == null) return;
        if (isUseColor) Lay(height);
        Lay(16);
    }

    private void Lay(float tileHeight)
    {
        var go = new GameObject("Tile");
        go.Transform.SetParent(Transform);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = spritePrefab.Sprite;
        r.DrawMode = spritePrefab.DrawMode == SpriteDrawMode.Simple ? SpriteDrawMode.Sliced : spritePrefab.DrawMode;
        r.Color = spritePrefab.Color;
        r.SortingLayerName = spritePrefab.SortingLayerName;
        r.SortingOrder = spritePrefab.SortingOrder;
        r.Size = new Vector2(spritePrefab.Size.X, tileHeight);
        // The tile is placed by its centre, hence half its height above the strip's end.
        go.Transform.LocalPosition = new Vector3(0, spawnPositionY + tileHeight / 2f, 0);
        spawnPositionY += tileHeight;
        sprites.Add(r);
    }

    protected override void LateUpdate()
    {
        var camY = cam != null ? cam.Transform.Position.Y : 0f;
        // Only the front is tested, since the lowest tile comes first. A tile goes once its top
        // edge is over 30 units below the screen; entries already destroyed elsewhere are just
        // dropped.
        while (sprites.Count > 0 && (!sprites[0].IsAlive() || sprites[0].Transform.Position.Y + sprites[0].Size.Y / 2f < floor + camY - 30))
        {
            if (sprites[0].IsAlive()) GameObject.Destroy(sprites[0].GameObject);
            sprites.RemoveAt(0);
        }
        // the strip is laid in local space; the parallax shift moves it with the object
        if (spawnPositionY + Transform.Position.Y < roof + camY + 30) SpawnImage();
        lastCamPosition = Parallax(Transform, cam, yScale, lastCamPosition);
    }

    /// <summary>Moves the object up by the factor times the camera's rise since last time; answers the camera's height.</summary>
    public static float Parallax(Transform target, Camera cam, float yScale, float lastCamPosition)
    {
        if (cam == null) return lastCamPosition;
        var camY = cam.Transform.Position.Y;
        // With a factor of 0.5 a camera rise of 2 lifts the target by 1, so it seems to sink by 1
        // on screen. The caller must store the returned height and pass it back next time.
        if (camY != lastCamPosition) target.Position += new Vector3(0, yScale * (camY - lastCamPosition), 0);
        return camY;
    }

    private void OnRestart()
    {
        spawnPositionY = floor - 16 - height;
        foreach (var s in sprites)
            if (s.IsAlive()) GameObject.Destroy(s.GameObject);
        sprites.Clear();
        SpawnImage();
    }
}
