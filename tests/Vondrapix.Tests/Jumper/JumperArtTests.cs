/*
 * Checks that the jumper's pictures and themes are complete for each work in ArtPaths.Works. The
 * constructor registers the app's assembly with GameResources, so this is done before either test
 * body looks anything up. Pictures feeds one path at a time to the sprite test, while the other
 * test loads each work's config through OpenJumperGameCommand.
 */
using Vondrapix.Engine.Resources;
using Vondrapix.Other.JumpGame;
using Vondrapix.Other.Seazons;
using Vondrapix.Resources.Art;
using Vondrapix.Resources.Art.Jumper;

namespace Vondrapix.Tests.Jumper;

public class JumperArtTests
{
    public JumperArtTests() => GameResources.RegisterAssembly(typeof(VondrapixApp).Assembly);

    public static TheoryData<string> Pictures => new(ArtPaths.Works
        .SelectMany(w => new[] { JumperArt.Platform(w.ToString()), JumperArt.Token(w.ToString()), JumperArt.Background(w.ToString()) })
        .Concat(new[] { "Fall", "OneJump", "MoveSide", "Teleport", "MoveUp", "Trampoline", "Oil", "Tornado", "Spring", "Mill", "Pause" }.Select(n => JumperArt.Folder + "/" + n)));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_jumper_picture_draws(string path)
    {
        var sprite = GameResources.Registry.LoadSprite(path);
        Assert.NotNull(sprite);
        // Loading may also end in failure, so readiness within 20 seconds and IsFailed are checked
        // separately, with the path as the message.
        Assert.True(sprite.WaitReady(TimeSpan.FromSeconds(20)), path);
        Assert.False(sprite.IsFailed, path);
    }

    [Fact]
    public void Every_work_has_a_theme_with_all_its_pictures()
    {
        foreach (var work in ArtPaths.Works)
        {
            var cfg = OpenJumperGameCommand.LoadConfig(work);
            Assert.NotNull(cfg);
            Assert.Equal(work, cfg.GameType);
            Assert.All(new[] { cfg.BackgroundSprite, cfg.PlatformSprite, cfg.CollectableTokenSprite, cfg.TokenAvatar, cfg.CharacterWinLogo }, Assert.NotNull);
        }
        Assert.Null(OpenJumperGameCommand.LoadConfig(Season3Works.None));
    }
}
