using System.Reflection;
using BenchmarkDotNet.Attributes;
using MonsterPrank.Benchmarks.MainScenes;

namespace MonsterPrank.Game.Tests.Benchmarks;

/// <summary>
/// A short form of every benchmark: its setup, a few invocations and its cleanup, as BenchmarkDotNet would call them,
/// at each value of its parameter (a benchmark has one at most). It checks that the benchmarks run, not how fast.
/// </summary>
public sealed class BenchmarkSmokeTests
{
    public static TheoryData<string, string, int> Cases()
    {
        var cases = new TheoryData<string, string, int>();
        foreach (var type in typeof(MainSceneApp).Assembly.GetTypes().Where(t => !t.IsAbstract))
        {
            var values = Parameter(type)?.GetCustomAttribute<ParamsAttribute>()!.Values.Length ?? 1;
            foreach (var method in type.GetMethods().Where(m => m.GetCustomAttribute<BenchmarkAttribute>() is not null))
            {
                for (var value = 0; value < values; value++)
                {
                    cases.Add(type.FullName!, method.Name, value);
                }
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_benchmark_sets_up_runs_and_cleans_up(string typeName, string benchmark, int parameterValue)
    {
        var type = typeof(MainSceneApp).Assembly.GetType(typeName)!;
        var instance = Activator.CreateInstance(type)!;
        if (Parameter(type) is { } parameter)
        {
            parameter.SetValue(instance, parameter.GetCustomAttribute<ParamsAttribute>()!.Values[parameterValue]);
        }

        Find<GlobalSetupAttribute>(type, benchmark)?.Invoke(instance, null);
        try
        {
            var method = type.GetMethod(benchmark)!;
            for (var i = 0; i < 3; i++)
            {
                method.Invoke(instance, null);
            }
        }
        finally
        {
            Find<GlobalCleanupAttribute>(type, benchmark)?.Invoke(instance, null);
        }
    }

    private static PropertyInfo? Parameter(Type type) =>
        type.GetProperties().SingleOrDefault(p => p.GetCustomAttribute<ParamsAttribute>() is not null);

    // The setup or cleanup meant for this benchmark: one that names it as its target, else one that names none.
    private static MethodInfo? Find<T>(Type type, string benchmark)
        where T : TargetedAttribute
    {
        var methods = type.GetMethods().Select(m => (Method: m, Attribute: m.GetCustomAttribute<T>())).Where(m => m.Attribute is not null).ToList();
        return methods.FirstOrDefault(m => m.Attribute!.Targets?.Contains(benchmark) == true).Method
            ?? methods.FirstOrDefault(m => m.Attribute!.Targets is null || m.Attribute.Targets.Length == 0).Method;
    }
}
