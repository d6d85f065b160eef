using System.Xml.Serialization;

namespace Duvarlin.Client;

/// <summary>A vector as the recorded throws write it.</summary>
[XmlType("Vector3")]
public record struct XmlVector(float x, float y, float z);
