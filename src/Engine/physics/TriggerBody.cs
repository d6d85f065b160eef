namespace Duvarlin.Engine;

/// <summary>Follows which trigger areas lie under a node's pivot, and tells them when that changes.</summary>
public sealed class TriggerBody(Node owner)
{
    private readonly List<TriggerArea> _touching = [];

    /// <summary>The areas under the body, in the order entered.</summary>
    public IReadOnlyList<TriggerArea> Touching => _touching;

    /// <summary>Call after a move. Areas that were left hear of it before those that were entered.</summary>
    public void Sense(IReadOnlyList<TriggerArea> areas)
    {
        var point = owner.ScreenPosition;
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var area = _touching[i];
            if (area.IsShown && area.Contains(point))
                continue;
            _touching.RemoveAt(i);
            area.OnTriggerExit(owner);
        }
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            if (!area.IsShown || _touching.Contains(area) || !area.Contains(point))
                continue;
            _touching.Add(area);
            area.OnTriggerEnter(owner);
        }
    }

    /// <summary>Forgets the areas without telling them.</summary>
    public void Reset() => _touching.Clear();
}
