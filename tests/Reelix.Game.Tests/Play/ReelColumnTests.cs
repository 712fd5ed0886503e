using Corvane.Scripts.EngineDelivery.Views;
using Corvane.Sound;

namespace Reelix.Game.Tests.Play;

public sealed class ReelColumnTests
{
    private sealed class TimedSounds(SceneClock clock) : ISoundManager
    {
        public List<double> Ticks { get; } = [];

        public void PlaySound(string _name, bool _canReplay, bool _playOneShoot)
        {
            if (_name == "Tick")
            {
                Ticks.Add(Math.Round(clock.Elapsed.TotalMilliseconds));
            }
        }

        public void StopSound(string _name)
        {
        }

        public void StopAllSounds()
        {
        }

        public void SetVolume(string name, float volume)
        {
        }
    }

    private static (HeadlessHost Host, JackPot Column, TimedSounds Sounds, List<double> Ends) Column(float waitTime, bool reducedMotion = false)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Canvas = ReelixGame.Canvas });
        if (reducedMotion)
        {
            host.Services.Preferences.SetInt(ComfortChoices.ReducedMotionKey, 1);
        }

        JackPot? column = null;
        host.RegisterScene("Reel", scene => column = ReelColumnBuilder.Build(scene, scene.CreateObject("Root"), "Column", 0, 0, new SymbolArt(scene.Services.Resources), waitTime, 0, new ComfortChoices(scene.Services.Preferences, desktopReducesMotion: false)));
        host.LoadScene("Reel");
        var sounds = new TimedSounds(host.Scene.Clock);
        var ends = new List<double>();
        column!.Init(sounds, [5, 2, 1, 6, 0, 4, 3], () => ends.Add(Math.Round(host.Scene.Clock.Elapsed.TotalMilliseconds)));
        return (host, column, sounds, ends);
    }

    /// <remarks>With reduced motion a column stops after half the wait it has beyond 1.25 s.</remarks>
    [Theory]
    [InlineData(1.25f, 0, false, 1.25f)]
    [InlineData(1.375f, 2, false, 1.375f)]
    [InlineData(1.625f, 8, false, 1.625f)]
    [InlineData(3.0f, 35, false, 3.0f)]
    [InlineData(3.0f, 18, true, 2.125f)]
    [InlineData(1.25f, 0, true, 1.25f)]
    public void A_spin_ticks_stops_ticks_once_more_and_reports_its_end_on_time(float waitTime, int spinningTicks, bool reducedMotion, float stopsAt)
    {
        var (host, column, sounds, ends) = Column(waitTime, reducedMotion);
        using (host)
        {
            var animator = column.SceneObject.GetComponent<Animator>()!;
            column.SpinTo([1, 2, 3]);
            Assert.Equal("Reset", animator.LastTrigger);

            host.Advance(TimeSpan.FromSeconds(stopsAt) - TimeSpan.FromMilliseconds(1), TimeSpan.FromMilliseconds(10));
            Assert.Equal("Reset", animator.LastTrigger);
            host.Advance(TimeSpan.FromSeconds(6), TimeSpan.FromMilliseconds(10));

            var stop = Math.Round(stopsAt * 1000.0);
            var expected = Enumerable.Range(1, spinningTicks).Select(i => i * 50.0).Append(stop + 350).ToList();
            Assert.Equal(expected, sounds.Ticks);
            Assert.Equal("Stop", animator.LastTrigger);
            Assert.Equal([stop + 1700], ends);
        }
    }

    [Fact]
    public void Only_cells_that_differ_from_the_last_spin_pop_and_they_pop_on_every_redraw()
    {
        var (host, column, _, _) = Column(1.25f);
        using (host)
        {
            column.SpinTo([1, 2, 3]);
            host.Advance(3);
            var popped = column.RestingCells.Select(image => image.SceneObject.GetComponentInParent<Animator>()!).ToList();

            column.SetSlotCategories([1, 2, 3]);
            Assert.All(popped, animator => Assert.Equal(0, animator.TriggerCount));

            column.SetSlotCategories([1, 0, 3]);
            column.SetSlotCategories([1, 0, 3]);
            Assert.Equal([0, 2, 0], popped.Select(animator => animator.TriggerCount));
            Assert.Equal("Pop", popped[1].LastTrigger);
            Assert.Same(column.Symbols[0], column.RestingCells[1].Sprite);
        }
    }

    [Fact]
    public void A_redraw_shows_the_strip_with_its_first_cells_repeated_and_the_last_three_fixed()
    {
        var (host, column, _, _) = Column(1.25f);
        using (host)
        {
            column.Init(new TimedSounds(host.Scene.Clock), [7, 2, 1, 6, 0, 4, 3], () => { });

            var shown = column.StripCells.Select(image => column.Symbols.ToList().IndexOf(image.Sprite)).ToList();
            Assert.Equal([7, 2, 1, 6, 0, 4, 3, 0, 1, 2], shown);
        }
    }
}
