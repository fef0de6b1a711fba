/*
 * Restarts the main screen in one process and checks that the board's hint still answers the
 * dispatcher: SkillStart and ConnectStart must each clear the wait, and SkillEnd and ConnectEnd
 * must each set it again.
 */
using OrbitCore;
using ProjectApp;

namespace Game.Tests;

/// <summary>The board's hint in a game launched again in the same process, after the first run emptied the dispatchers.</summary>
public sealed class HintRestartTests
{
    [Fact]
    public void After_a_restart_the_board_still_hears_the_chain_and_skill_messages_that_stop_and_rearm_the_hint()
    {
        var first = new MainScreenHost();
        // Declared outside the try so that the finally can dispose the current host: first if
        // Restart throws, otherwise second.
        MainScreenHost? second = null;
        try
        {
            second = first.Restart();
            var grid = GridMgr.Instance;
            Assert.True(grid.IsHintWaiting);

            GameDispatcher.Instance.Dispatch(GameMsg.SkillStart, SkillType.Remove);
            Assert.False(grid.IsHintWaiting);
            GameDispatcher.Instance.Dispatch(GameMsg.SkillEnd, SkillType.Remove);
            Assert.True(grid.IsHintWaiting);

            GameDispatcher.Instance.Dispatch(GameMsg.ConnectStart, null);
            Assert.False(grid.IsHintWaiting);
            GameDispatcher.Instance.Dispatch(GameMsg.ConnectEnd, 0);
            Assert.True(grid.IsHintWaiting);
        }
        finally
        {
            (second ?? first).Dispose();
        }
    }
}
