namespace Benchmarks.Reporting;

/// <summary>One benchmark case as a BenchmarkDotNet run exported it: mean nanoseconds an operation and bytes allocated.</summary>
internal sealed record BenchmarkResult(string Namespace, string Type, string Method, string Parameters, double? MeanNanoseconds, long? Bytes);
