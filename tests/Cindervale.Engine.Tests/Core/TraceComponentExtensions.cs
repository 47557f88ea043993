/*
 * Sets label and trace in one chained call, so builders can stay single expressions.
 */
namespace Cindervale.Engine.Tests.Core;

public static class TraceComponentExtensions
{
    public static TraceComponent Configure(this TraceComponent component, string label, List<string> trace)
    {
        component.Label = label;
        component.Trace = trace;
        return component;
    }
}
