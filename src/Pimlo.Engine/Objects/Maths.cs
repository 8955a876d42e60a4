namespace Pimlo.Engine;

/// <summary>The little arithmetic that <c>System.Numerics</c> lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Direction => vector.Length() > 1e-5f ? Vector2.Normalize(vector) : Vector2.Zero;
    }

    extension(Random random)
    {
        public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());
    }
}
