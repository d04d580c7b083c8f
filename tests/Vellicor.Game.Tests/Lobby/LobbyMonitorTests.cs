/*
 * Checks the lobby's state holder, reached through the static LobbyMonitor.instance. Its flags
 * outlive scene loads, but a destroyed monitor is replaced by one with starting values, and no
 * stored preference carries its name. The other tests cover two timers: closing the repair hints
 * and setting the explain flag each put elapsed time back to zero.
 */
using Vellicor.Game.Tests.Data;

namespace Vellicor.Game.Tests.Lobby;

public class LobbyMonitorTests : DataTest
{
    [Fact]
    public void TheFlagsLiveForTheRunAcrossSceneLoadsAndANewRunStartsAfresh()
    {
        LoadEmptyScene();
        var monitor = LobbyMonitor.instance!;
        Assert.Same(data, monitor.gameData);
        Assert.Same(GameSetting.instance, monitor.gameSetting);
        Assert.Equal((false, true, true, false, false), (monitor.pause, monitor.lobby, monitor.isNewSession, monitor.shopRace, monitor.ingameBackRace));
        // These three values differ from the starting ones, so a monitor rebuilt by the scene load
        // below would be noticed.
        monitor.isNewSession = false;
        monitor.shopRace = true;
        monitor.pause = true;
        LoadEmptyScene();
        host.Step();
        Assert.Same(monitor, LobbyMonitor.instance);
        Assert.Equal((true, false, true), (monitor.pause, monitor.isNewSession, monitor.shopRace));

        // A new run: nothing of the monitor was stored.
        EngineObject.DestroyImmediate(monitor.gameObject);
        // With the old object destroyed, reading the instance again must build a new monitor. That
        // stands in for a restart of the game.
        var next = LobbyMonitor.instance!;
        Assert.NotSame(monitor, next);
        Assert.True(next.isNewSession);
        Assert.False(next.shopRace);
        Assert.DoesNotContain(FilePrefs.table, kv => kv.Key.Contains(nameof(LobbyMonitor)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheRepairHintsWithNoneOpenStillRestartsTheirTimerAndStoresWhoClosedThem(bool byPlayer)
    {
        var monitor = LobbyMonitor.instance!;
        // Starting from the opposite value proves that the call itself stores who closed the
        // hints.
        monitor.isRepairMessageUserClose = !byPlayer;
        monitor.repairMessageTime.elapsedTime = 120f;
        Assert.True(monitor.isRepairMessagesClose);
        monitor.CloseRepairMessages(byPlayer);
        Assert.Equal(0f, monitor.repairMessageTime.elapsedTime);
        Assert.Equal(byPlayer, monitor.isRepairMessageUserClose);
    }

    [Fact]
    public void ARepairHintGivesNoBalloonButCountsAsOpenUntilClosed()
    {
        LoadEmptyScene();
        var monitor = LobbyMonitor.instance!;
        var parent = new GameObject("Reward Message");
        // Null means no balloon to hold on to, yet the hint still counts as open. Two calls are
        // made, and the single close below must clear both.
        Assert.Null(monitor.ShowRepairMessage(parent.transform, MessageAnchor.Bottom, 0.5f));
        Assert.Null(monitor.ShowRepairMessage(parent.transform, MessageAnchor.Bottom, 0.5f));
        Assert.False(monitor.isRepairMessagesClose);
        monitor.CloseRepairMessages(false);
        Assert.True(monitor.isRepairMessagesClose);
        Assert.Empty(monitor.repairMessages);
    }

    [Fact]
    public void SettingTheExplainFlagRestartsItsTimer()
    {
        var monitor = LobbyMonitor.instance!;
        Assert.Equal(LobbyMonitor.EXPLAIN_MESSAGE_REFRESH_TIME, monitor.explainMessageTime.checkTime);
        // A non-zero elapsed time makes the restart visible.
        monitor.explainMessageTime.elapsedTime = 30f;
        monitor.isExplainMessage = true;
        Assert.True(monitor.isExplainMessage);
        Assert.Equal(0f, monitor.explainMessageTime.elapsedTime);
    }
}
