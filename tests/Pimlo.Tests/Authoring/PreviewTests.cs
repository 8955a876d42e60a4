/*
 * Shows templates that need injected services on the authoring tool's stage, and requires the
 * showing to have succeeded within a second of game time.
 */
using Pimlo.Authoring;

namespace Pimlo.Tests;

public sealed class PreviewTests
{
    [Theory]
    [InlineData("rewards/badge")]
    [InlineData("rewards/scene-badge")]
    [InlineData("prompts/exit")]
    public void A_template_that_asks_for_services_is_shown_with_the_games_own(string key)
    {
        using var host = new TestHost();

        var shown = Stage.Show(host.Host, key);
        host.Run(1);

        Assert.True(shown.IsCompletedSuccessfully);
    }
}
