namespace Duvarlin.Engine;

/// <summary>Rotations in the scene's space: x to the right, y up, z away from the viewer.</summary>
public static class Euler
{
    /// <summary>The rotation about z, then x, then y, by angles in degrees.</summary>
    public static Quaternion ToRotation(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <inheritdoc cref="ToRotation(float, float, float)"/>
    public static Quaternion ToRotation(Vector3 angles) => ToRotation(angles.X, angles.Y, angles.Z);
}
