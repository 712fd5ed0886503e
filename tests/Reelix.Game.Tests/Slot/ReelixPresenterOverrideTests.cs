using Corvane.Scripts.Presentation;
using static Corvane.Scripts.Domain.SlotCategoryType;

namespace Reelix.Game.Tests.Slot;

public sealed class ReelixPresenterOverrideTests
{
    [Fact]
    public void The_presenter_reaches_its_overridable_steps_through_the_subclass()
    {
        using var rig = new PresenterRig();
        var presenter = new RecordingPresenter(rig);
        rig.Settings.SetTurns(1);
        presenter.StartGame();

        var mix = rig.StopsFor(Bonko, Locked, Bonko);
        rig.Random.Enqueue(mix[0], mix[1], mix[2]);
        presenter.OnSpinButtonPressed();
        presenter.OnSpinComplete();

        rig.Board.Reset();
        var art = rig.StopsFor(Art, Art, Art);
        rig.Random.Enqueue(art[0], art[1], art[2]);
        presenter.OnSpinButtonPressed();
        presenter.OnSpinComplete();

        presenter.LoseGameHomeButtonPressed();

        rig.Board.Reset();
        var almost = rig.StopsFor(Bonko, Art, Bonko);
        rig.Random.Enqueue(almost[0], almost[1], almost[2]);
        presenter.OnSpinButtonPressed();
        presenter.OnSpinComplete();
        rig.Random.Enqueue(0);
        presenter.OnClickButtonSlot(4);
        presenter.OnQuestionAnswered(true, rig.View.QuestionsShown[^1]);
        rig.Host.Advance(3);

        Assert.Equal(
            ["SpinAutomatically", "OnHomeButtonPressed", "CheckRewardWithDelay", "OnHomeButtonPressed", "OnHomeButtonPressed", "ShowRewardWithDelay"],
            presenter.Steps);
        Assert.DoesNotContain(rig.View.Calls, call => call.StartsWith("ShowReward(", StringComparison.Ordinal));
        Assert.Equal(1, rig.SceneLoads);
    }

    private sealed class RecordingPresenter(PresenterRig rig)
        : ReelixPresenter(rig.View, rig.Sounds, rig.Random, rig.Questions, rig.Settings, rig.Board, rig.Texts, rig.Tagger)
    {
        public List<string> Steps { get; } = [];

        public override void OnHomeButtonPressed() => Steps.Add(nameof(OnHomeButtonPressed));

        protected override void CheckRewardWithDelay() => Steps.Add(nameof(CheckRewardWithDelay));

        protected override void ShowRewardWithDelay() => Steps.Add(nameof(ShowRewardWithDelay));

        protected override void SpinAutomatically() => Steps.Add(nameof(SpinAutomatically));
    }
}
