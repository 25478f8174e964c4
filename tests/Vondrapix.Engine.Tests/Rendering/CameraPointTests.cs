/*
 * Checks the camera's conversions between viewport, screen and world points, for orthographic and
 * perspective views and for a texture target. Viewport points run from 0 to 1 and screen points
 * count pixels, both from the bottom left, and their Z is the distance in front of the camera.
 * Most checks convert a point there and back and allow for float rounding.
 */
using System.Numerics;
using Vondrapix.Engine.Rendering;

namespace Vondrapix.Engine.Tests.Rendering;

public class CameraPointTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(360, 640)] // portrait
    [InlineData(1000, 1000)]
    [InlineData(3840, 2160)]
    public void Viewport_edges_meet_the_orthographic_size_and_screen_points_round_trip(int width, int height)
    {
        using var scene = new SpriteScene(width, height);
        var cam = scene.Camera;
        cam.Transform.LocalPosition = new Vector3(3, -2, -10);
        // Half the view is 5 units high, and its width follows the aspect ratio: 1280 by 720 gives
        // 5 * 1280 / 720 = 8.889, so the right edge lies at x = 11.889.
        var halfWidth = 5f * width / height;

        // The camera stands at z = -10, so a distance of 10 lands on z = 0; the top edge is -2 + 5
        // = 3.
        var topRight = cam.ViewportToWorldPoint(new Vector3(1, 1, 10));
        Assert.Equal(3 + halfWidth, topRight.X, 3);
        Assert.Equal(3f, topRight.Y, 3);
        Assert.Equal(0f, topRight.Z, 3);
        var bottomLeft = cam.ScreenToWorldPoint(new Vector3(0, 0, 10));
        Assert.Equal(3 - halfWidth, bottomLeft.X, 3);
        Assert.Equal(-7f, bottomLeft.Y, 3);

        // The depths differ on purpose: they do not move X and Y in an orthographic view, but must
        // still come back in Z.
        foreach (var screen in new[] { new Vector3(0, 0, 10), new Vector3(width * 0.3f, height * 0.8f, 4), new Vector3(width, height, 25) })
        {
            var world = cam.ScreenToWorldPoint(screen);
            var back = cam.WorldToScreenPoint(world);
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
            Assert.Equal(screen.Z, back.Z, 3);
        }
    }

    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(360, 640, 0f)]
    [InlineData(1280, 720, 30f)] // a turned camera
    public void A_perspective_camera_round_trips_points_at_their_distance(int width, int height, float turn)
    {
        using var scene = new SpriteScene(width, height);
        var cam = scene.Camera;
        cam.Orthographic = false;
        cam.FieldOfView = 60;
        cam.Transform.LocalEulerAngles = new Vector3(0, turn, 0);
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(1.5f, -2, 4), new Vector3(-3, 1, 20) })
        {
            // The Z of the result carries the distance. Without it a pixel of a perspective camera
            // would stand for a whole ray and could not be turned back into one point.
            var screen = cam.WorldToScreenPoint(world);
            var back = cam.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        }
        // the centre of the view lies straight ahead
        var ahead = cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10));
        Assert.True(Vector3.Distance(cam.Transform.Position + cam.Transform.Forward * 10, ahead) < 1e-3f);
    }

    [Fact]
    public void A_camera_with_a_target_texture_measures_points_in_its_pixels()
    {
        using var scene = new SpriteScene(1280, 720);
        var cam = scene.Camera;
        cam.TargetTexture = new RenderTexture(200, 400);
        Assert.Equal((200, 400), (cam.PixelWidth, cam.PixelHeight));
        // The texture's 200 by 400 replaces the 1280 by 720 screen, so the half width is 5 * 200 /
        // 400 = 2.5 and this pixel is the top right corner.
        var corner = cam.ScreenToWorldPoint(new Vector3(200, 400, 10));
        Assert.Equal(2.5f, corner.X, 3);
        Assert.Equal(5f, corner.Y, 3);
    }
}
