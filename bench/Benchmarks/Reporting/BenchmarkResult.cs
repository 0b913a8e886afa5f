namespace Benchmarks.Reporting;

/// <summary>
/// One benchmark case as a BenchmarkDotNet run exported it: the job it ran under, mean nanoseconds an operation and
/// bytes allocated.
/// </summary>
internal sealed record BenchmarkResult(string Namespace, string Type, string Method, string Parameters, string Job, double? MeanNanoseconds, long? Bytes);
