using System.Xml.Serialization;

namespace Duvarlin.Client;

/// <summary>A rotation as the recorded throws write it.</summary>
[XmlType("Quaternion")]
public record struct XmlRotation(float x, float y, float z, float w);
