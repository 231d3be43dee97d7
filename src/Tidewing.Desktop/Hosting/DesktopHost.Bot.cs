using System.Numerics;
using Tidewing.Bot;
using Tidewing.Engine.Input;

namespace Tidewing.Desktop.Hosting;

public sealed partial class DesktopHost
{
    private const float BotFrameSeconds = 1f / DefaultFrameRate;

    private int frame;
    private double lastFrameEnd;
    private double processStartMs;
    private float frameSeconds = 1f / DefaultFrameRate;
    private bool reachedFrameLimit;
    private WindowBotControls? botControls;

    /// <summary>The headless bot's pilot plays in the window until it closes or the requested frames have run.</summary>
    private void FlyBot()
    {
        botControls = new WindowBotControls(this);
        BotRun bot = BotRun.Over(botControls);
        Log.Info("The bot flies the plane and answers the screens.");
        for (long step = 0; !botControls.Finished; step++)
        {
            bot.Step(step);
        }
    }

    /// <summary>
    /// The bot's stick, laid over the window's own input each frame, and its taps, laid over the mouse only for the
    /// two steps a tap takes, so that a watcher's click still reaches the screens between them.
    /// </summary>
    private sealed class WindowBotControls(DesktopHost host) : IBotControls
    {
        private Vector2 pointer;
        private bool held;
        private int tapSteps;
        private Vector2 stick;

        public bool Finished { get; private set; }

        /// <summary>That many game steps, showing frames as real time passes; steps already due run without waiting for one.</summary>
        public void Frames(int count)
        {
            for (int done = 0; done < count && !Finished;)
            {
                if (host.StepDue)
                {
                    host.RunDueStep();
                    done++;
                    continue;
                }
                int ran = host.AdvanceFrame(count - done);
                Finished = ran < 0;
                done += Math.Max(ran, 0);
            }
        }

        public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / BotFrameSeconds - 1e-4f));

        public void Tap(float x, float y)
        {
            pointer = new Vector2(x, y);
            held = true;
            tapSteps = 2;
            Frames(1);
            held = false;
            Frames(1);
        }

        public void Stick(float h, float v) => stick = new Vector2(h, v);

        public void Apply(InputState input)
        {
            if (tapSteps > 0)
            {
                input.SetPointer(pointer, held);
                tapSteps--;
            }
            input.SetStick(stick);
        }
    }
}
