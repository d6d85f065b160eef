using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// How many connections the service holds, in all and from each machine, so that a stranger who opens them without end
/// takes neither its memory nor its descriptors. Any thread may ask.
/// </summary>
internal sealed class Admissions(int most, int mostByMachine)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, int> _byMachine = [];
    private int _total;

    /// <summary>Counts a new connection in, or says false when its machine or the whole has no room.</summary>
    public bool TryAdmit(IPAddress machine)
    {
        lock (_lock)
        {
            var held = _byMachine.GetValueOrDefault(machine);
            if (_total >= most || held >= mostByMachine)
                return false;
            (_byMachine[machine], _total) = (held + 1, _total + 1);
            return true;
        }
    }

    public void Leave(IPAddress machine)
    {
        lock (_lock)
        {
            _total--;
            if (--_byMachine[machine] == 0)
                _byMachine.Remove(machine);
        }
    }
}
