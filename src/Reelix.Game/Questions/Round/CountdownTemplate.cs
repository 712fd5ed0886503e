using System.Numerics;
using Corvane.Engine;
using Corvane.Scripts.Domain;
using Corvane.Scripts.EngineDelivery.Scenes;
using Corvane.Scripts.EngineDelivery.Views;

namespace Corvane.Presentation.Screens.Question;

/// <summary>The round countdown: a recoloured disc, a ring that fills as time passes, a white face and the seconds.</summary>
internal static class CountdownTemplate
{
    public const float SIZE = 180f;
    private const float RingInset = 8f;
    private const float FaceInset = 30f;

    /// <param name="comfort">With reduced motion the clock neither pulses nor shakes; the alarm still turns it red.</param>
    public static TimerView Build(Scene scene, SceneObject parent, float centerY, ComfortChoices comfort)
    {
        var node = Ui.Node(scene, parent, QuestionScreenParts.Timer.Name, new RectF((Canvas.Width - SIZE) / 2f, centerY - (SIZE / 2f), SIZE, SIZE));

        var background = Ui.Panel(scene, node, QuestionScreenParts.TimerBackground.Name, new RectF(0f, 0f, SIZE, SIZE), TimerView.StartBackgroundColor);
        background.Ellipse = true;
        background.ShadowDepth = 6f;
        background.OutlineColor = Color.White;
        background.OutlineWidth = 4f;

        var ringSize = SIZE - (2f * RingInset);
        var ring = Ui.Panel(scene, node, QuestionScreenParts.TimerRing.Name, new RectF(RingInset, RingInset, ringSize, ringSize), Palette.ClockRing);
        ring.Ellipse = true;
        ring.FillMethod = FillMethod.Radial360;
        ring.RingThickness = 14f;
        ring.FillAmount = 0f;

        var faceSize = SIZE - (2f * FaceInset);
        var faceRect = new RectF(FaceInset, FaceInset, faceSize, faceSize);
        Ui.Panel(scene, node, "Disc", faceRect, Color.White).Ellipse = true;
        var seconds = Ui.Text(scene, node, QuestionScreenParts.TextName, faceRect, QuestionScreenView.ANSWER_SECONDS.ToString(System.Globalization.CultureInfo.InvariantCulture), 72f, Palette.TextOnLight);
        seconds.Wrap = false;

        node.AddComponent(new Animator())
            .AddClip(TimerView.IDLE_TRIGGER, new TweenClip(0.1f, static (target, _) => Rest(target)))
            .AddClip(TimerView.BEAT_TRIGGER, new StillWhenReduced(new TweenClip(0.3f, static (target, t) => target.Scale = 1f + (0.08f * Easing.Pulse(t))), comfort))
            .AddClip(TimerView.ALARM_TRIGGER, new StillWhenReduced(new TweenClip(0.4f, static (target, t) => Alarm(target, t)), comfort));

        return node.AddComponent(new TimerView
        {
            clockImage = ring,
            clockText = seconds,
            BackgroundColor = background,
        });
    }

    private static void Rest(SceneObject target)
    {
        target.Scale = 1f;
        target.Offset = Vector2.Zero;
    }

    /// <summary>A stronger pulse with a sideways shake that dies out.</summary>
    private static void Alarm(SceneObject target, float t)
    {
        target.Scale = 1f + (0.16f * Easing.Pulse(t));
        var shake = t >= 1f ? 0f : MathF.Sin(t * MathF.PI * 8f) * 7f * (1f - t);
        target.Offset = new Vector2(shake, 0f);
    }
}
