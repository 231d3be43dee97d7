/*
 * Builds the geometry of the effect pass: each line, trail segment and particle becomes one quad
 * in one of four groups, chosen by blending and by ribbon or particle. The three collecting
 * methods run for one camera at a time and read eye, right, up and interpolation, which Collect
 * must have set for that camera. They only append, and quads are drawn in the order they were
 * added, so the order here decides how blended effects overlap.
 */
using System.Numerics;
using Tidewing.Engine.Rendering;
using EngineColor = Tidewing.Engine.Rendering.Color;

namespace Tidewing.Desktop.Rendering;

internal sealed partial class EffectPass
{
    private void CollectLines(RenderList<LineRenderer> lines, int mask)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            LineRenderer line = lines[i];
            if (!Sees(mask, line.SceneObject))
            {
                continue;
            }
            QuadList target = groups[line.Additive ? AddedRibbons : AlphaRibbons];
            Vector3 a = line.WorldStart, b = line.WorldEnd;
            Vector3 sideA = Side(b - a, a) * (line.StartWidth * 0.5f);
            Vector3 sideB = Side(b - a, b) * (line.EndWidth * 0.5f);
            uint ca = EffectVertex.Pack(line.StartColor), cb = EffectVertex.Pack(line.EndColor);
            // Corners go round the quad, as the shared index pattern expects; U runs along the
            // line and V across it.
            target.Add(
                new EffectVertex(a - sideA, new Vector2(0f, 0f), ca),
                new EffectVertex(a + sideA, new Vector2(0f, 1f), ca),
                new EffectVertex(b + sideB, new Vector2(1f, 1f), cb),
                new EffectVertex(b - sideB, new Vector2(1f, 0f), cb));
        }
    }

    private void CollectTrails(RenderList<TrailRenderer> trails, int mask)
    {
        for (int i = 0; i < trails.Count; i++)
        {
            TrailRenderer trail = trails[i];
            int count = trail.PointCount;
            if (count == 0 || !Sees(mask, trail.SceneObject))
            {
                continue;
            }
            QuadList target = groups[trail.Additive ? AddedRibbons : AlphaRibbons];
            // Starts at the interpolated position of the object, so the ribbon stays joined to it
            // between physics steps.
            Vector3 previous = transforms.WorldPosition(trail.SceneObject, interpolation);
            float previousAge = 0f;
            Vector3 previousSide = Vector3.Zero;
            bool hasSide = false;
            for (int p = 0; p < count; p++)
            {
                Vector3 point = trail.GetPoint(p);
                float age = trail.GetPointAge(p);
                Vector3 along = previous - point;
                // A point within 0.0001 units gives no usable direction. It is skipped without
                // moving the previous point, so the next segment spans the gap.
                if (along.LengthSquared() < 1e-8f)
                {
                    continue;
                }
                Vector3 sideHere = Side(along, point) * (Width(trail, age) * 0.5f);
                // Only the first segment works out a side for its near end. Later ones reuse the
                // side of the point before, so neighbouring quads share an edge and leave no crack
                // at bends.
                if (!hasSide)
                {
                    previousSide = Side(along, previous) * (Width(trail, previousAge) * 0.5f);
                    hasSide = true;
                }
                uint c0 = EffectVertex.Pack(Tint(trail, previousAge)), c1 = EffectVertex.Pack(Tint(trail, age));
                target.Add(
                    new EffectVertex(previous - previousSide, new Vector2(previousAge, 0f), c0),
                    new EffectVertex(previous + previousSide, new Vector2(previousAge, 1f), c0),
                    new EffectVertex(point + sideHere, new Vector2(age, 1f), c1),
                    new EffectVertex(point - sideHere, new Vector2(age, 0f), c1));
                previous = point;
                previousAge = age;
                previousSide = sideHere;
            }
        }
    }

    private void CollectParticles(RenderList<ParticleSystem> systems, int mask, Vector3 forward)
    {
        if (order.Length < systems.Count)
        {
            // Grows to twice the need and is kept between frames, so a slowly rising count does
            // not allocate each time.
            order = new (float, int)[systems.Count * 2];
        }
        int listed = 0;
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem system = systems[i];
            if (system.ParticleCount > 0 && Sees(mask, system.SceneObject))
            {
                // Depth is negated so that the ascending sort puts the farthest first: depths 10
                // and 3 become -10 and -3. Equal depths fall back to the list index, which keeps
                // their order steady.
                order[listed++] = (-Vector3.Dot(system.SceneObject.Position - eye, forward), i);
            }
        }
        Array.Sort(order, 0, listed);
        for (int k = 0; k < listed; k++)
        {
            ParticleSystem system = systems[order[k].Index];
            QuadList target = groups[system.Additive ? AddedParticles : AlphaParticles];
            bool local = system.SimulationSpace == SimulationSpace.Local;
            Vector3 origin = system.SceneObject.Position;
            Quaternion rotation = system.SceneObject.Rotation;
            ReadOnlySpan<Particle> particles = system.Particles;
            for (int p = 0; p < particles.Length; p++)
            {
                ref readonly Particle particle = ref particles[p];
                // Local particles follow the object's position and rotation, but not its scale;
                // the others already hold world positions.
                Vector3 center = local ? origin + Vector3.Transform(particle.Position, rotation) : particle.Position;
                float half = particle.Size * 0.5f;
                float turn = particle.Rotation * (MathF.PI / 180f);
                (float sin, float cos) = MathF.SinCos(turn);
                // Turns the quad within the camera's plane: at 90 degrees axisA points along up
                // and axisB against right.
                Vector3 axisA = (right * cos + up * sin) * half;
                Vector3 axisB = (up * cos - right * sin) * half;
                uint color = EffectVertex.Pack(particle.Color);
                target.Add(
                    new EffectVertex(center - axisA - axisB, new Vector2(0f, 0f), color),
                    new EffectVertex(center + axisA - axisB, new Vector2(1f, 0f), color),
                    new EffectVertex(center + axisA + axisB, new Vector2(1f, 1f), color),
                    new EffectVertex(center - axisA + axisB, new Vector2(0f, 1f), color));
            }
            // Added per camera, so a system seen by two cameras counts twice.
            ParticlesDrawn += particles.Length;
        }
    }

    /// <summary>Unit vector across a band running along <paramref name="along"/> at <paramref name="at"/>, facing the camera.</summary>
    private Vector3 Side(Vector3 along, Vector3 at)
    {
        Vector3 side = Vector3.Cross(along, eye - at);
        float length = side.Length();
        // The cross product vanishes when the band has no length or points straight at the eye;
        // the camera's right then stands in.
        return length > 1e-6f ? side / length : right;
    }

    /// <summary>
    /// Age serves directly as the blend factor, 0 for the start and 1 for the end: widths 0.4 to 0
    /// at age 0.25 give 0.3.
    /// </summary>
    private static float Width(TrailRenderer trail, float age) => trail.StartWidth + (trail.EndWidth - trail.StartWidth) * age;

    private static EngineColor Tint(TrailRenderer trail, float age) => EngineColor.Lerp(trail.StartColor, trail.EndColor, age);
}
