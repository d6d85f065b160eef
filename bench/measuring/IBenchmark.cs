namespace Duvarlin.Bench;

/// <summary>Something measured. To add one, add a class: it is found by this interface.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}
