/*
 * Resolves each track of a clip to a scene object, and for colour and alpha tracks to a component,
 * then writes the tracks' values to those targets. The constructor does the searching by path and
 * logs what it can't find; Sample only reads the results, so posing on every advance costs no
 * lookups. ClipPlayback keeps one binding per clip and calls Sample with a time already wrapped or
 * clamped to the clip.
 */
using System.Numerics;
using Tidewing.Engine.Mathematics;
using Tidewing.Engine.Rendering;
using Tidewing.Engine.Scene;

namespace Tidewing.Engine.Animation;

/// <summary>A clip's tracks tied to the objects and components under one animated object, found once.</summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// The three arrays run parallel to the clip's tracks: slot i belongs to track i. Sample walks
    /// the clip's own list, so its tracks must keep their number and order once bound.
    /// </summary>
    private readonly SceneObject?[] objects;
    private readonly IAnimatedColor?[] colors;
    private readonly IAnimatedAlpha?[] alphas;

    public ClipBinding(AnimationClip clip, SceneObject root, Services.GameLog? log)
    {
        Clip = clip;
        int count = clip.Tracks.Count;
        objects = new SceneObject?[count];
        colors = new IAnimatedColor?[count];
        alphas = new IAnimatedAlpha?[count];
        for (int i = 0; i < count; i++)
        {
            ClipTrack track = clip.Tracks[i];
            SceneObject? target = Find(root, track.Path);
            objects[i] = target;
            if (target == null)
            {
                // A missing target leaves a null slot that Sample skips, so the clip's other
                // tracks still play. An object added later under this path is not picked up by
                // this binding.
                log?.Error($"Clip '{clip.Name}' on '{root.Name}': no object '{track.Path}' for its {track.Property} track.");
                continue;
            }
            if (track.Property is ClipProperty.Color or ClipProperty.Alpha)
            {
                colors[i] = target.GetComponent<IAnimatedColor>();
                // Alpha tracks look up both components, since Sample falls back to the colour when
                // there is no opacity component.
                alphas[i] = track.Property == ClipProperty.Alpha ? target.GetComponent<IAnimatedAlpha>() : null;
                if (colors[i] == null && alphas[i] == null)
                {
                    log?.Error($"Clip '{clip.Name}' on '{root.Name}': '{target.Name}' has nothing coloured for its {track.Property} track.");
                }
            }
        }
    }

    public AnimationClip Clip { get; }

    /// <summary>Applies every track's value at <paramref name="time"/>.</summary>
    public void Sample(float time)
    {
        IReadOnlyList<ClipTrack> tracks = Clip.Tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            SceneObject? target = objects[i];
            // The binding outlives single plays, so a target found earlier may have been destroyed
            // since.
            if (target == null || target.IsDestroyed)
            {
                continue;
            }
            ClipTrack track = tracks[i];
            Vector4 value = track.Evaluate(time);
            switch (track.Property)
            {
                case ClipProperty.Scale:
                    target.LocalScale = new Vector3(value.X, value.Y, value.Z);
                    break;
                case ClipProperty.Position:
                    target.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                    break;
                case ClipProperty.Rotation:
                    target.LocalRotation = Mathx.Euler(value.X, value.Y, value.Z);
                    break;
                case ClipProperty.Color:
                    if (colors[i] != null)
                    {
                        colors[i]!.AnimatedColor = Color.FromVector4(value);
                    }
                    break;
                case ClipProperty.Alpha:
                    if (alphas[i] != null)
                    {
                        alphas[i]!.AnimatedAlpha = value.X;
                    }
                    else if (colors[i] != null)
                    {
                        // Only the alpha changes here; the rest is read back from the component at
                        // each sample, so a colour set elsewhere or by an earlier track survives.
                        colors[i]!.AnimatedColor = colors[i]!.AnimatedColor.WithAlpha(value.X);
                    }
                    break;
                default:
                    target.SetActive(value.X >= 0.5f);
                    break;
            }
        }
    }

    private static SceneObject? Find(SceneObject root, string path)
    {
        if (path.Length == 0)
        {
            return root;
        }
        SceneObject? node = root;
        int start = 0;
        // For "Body/Arm" the first pass takes characters 0 to 4 and finds "Body", then start
        // becomes 5 and the second finds "Arm" beneath it. A step without a match makes node null
        // and ends the walk.
        while (node != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            node = FindChild(node, path.AsSpan(start, end - start));
            if (slash < 0)
            {
                break;
            }
            start = slash + 1;
        }
        return node;
    }

    private static SceneObject? FindChild(SceneObject parent, ReadOnlySpan<char> name)
    {
        IReadOnlyList<SceneObject> children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // Names match exactly, case included, and the first of several children with the same
            // name wins.
            if (name.SequenceEqual(children[i].Name))
            {
                return children[i];
            }
        }
        return null;
    }
}
