namespace Lanternmoor.Game;

/// <summary>Where the analytics services' events end up: one record per event with its service, name and parameters (a compact JSON object).</summary>
public interface IAnalyticsSink
{
    void Write(string service, string name, string paramsJson);
}
