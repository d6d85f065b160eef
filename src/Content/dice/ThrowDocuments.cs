/*
 * Projects the frames of a throw into XML text; the lists keep the array's order, so the nth
 * element of each belongs to the nth frame, and an empty array gives a bare root element.
 */
using System.Xml.Linq;

namespace Duvarlin.Content;

/// <summary>Writes a recorded throw as its three XML lists: positions, rotations and scales, frame by frame.</summary>
public static class ThrowDocuments
{
    public static string Positions(ThrowFrame[] frames) => Vectors(frames.Select(frame => frame.Position));

    /// <summary>
    /// The single scale is repeated on x, y and z, so 2500 becomes three equal fields.
    /// </summary>
    public static string Scales(ThrowFrame[] frames) => Vectors(frames.Select(frame => new Vector3(frame.Scale)));

    public static string Rotations(ThrowFrame[] frames) => new XElement(
        "ArrayOfQuaternion",
        frames.Select(frame => frame.Rotation).Select(rotation => new XElement(
            "Quaternion", Fields(rotation.AsVector4().AsVector3()), new XElement("w", rotation.W)))).ToString();

    private static string Vectors(IEnumerable<Vector3> vectors) =>
        new XElement("ArrayOfVector3", vectors.Select(vector => new XElement("Vector3", Fields(vector)))).ToString();

    private static XElement[] Fields(Vector3 vector) => [new("x", vector.X), new("y", vector.Y), new("z", vector.Z)];
}
