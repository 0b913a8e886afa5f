/*
 * Fills numbered placeholders in a format string with one to sixteen arguments, under the
 * invariant culture. The overloads share no state and differ only in how many arguments they take,
 * so the compiler picks one by the argument count of the call. Each passes its format through
 * CheckFormat first and then hands the work to string.Format, so a null format ends in the
 * framework's own exception. VelmoraEntry builds its error messages here, and also the class name
 * it looks a module up by, so the output is not only read by people.
 */
using System.Globalization;

namespace Velmora;

public static partial class Utility
{
    /// <summary>
    /// Builds the framework's texts that name a value. Numbers are written the same way on every
    /// machine, whatever its culture, because these texts end up in logs and error reports.
    /// </summary>
    public static class Text
    {
        /// <summary>
        /// The argument fills {0}: 1.5 under "{0}" gives "1.5" even where the machine's culture
        /// writes "1,5". A null argument becomes empty text. Because the argument has type T, an
        /// array passed here counts as one value and is not spread over {0}, {1} and so on. A
        /// placeholder with no argument behind it, such as {1} here, throws FormatException, not
        /// VelmoraException.
        /// </summary>
        public static string Format<T>(string? format, T arg) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), arg);

        /// <summary>
        /// Each argument has its own type parameter, so the types can be mixed freely. VelmoraEntry
        /// joins a namespace and a class name with "{0}.{1}": "Velmora" and "Foo" give
        /// "Velmora.Foo", which must match the type's full name exactly.
        /// </summary>
        public static string Format<T1, T2>(string? format, T1 arg1, T2 arg2) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), arg1, arg2);

        public static string Format<T1, T2, T3>(string? format, T1 arg1, T2 arg2, T3 arg3) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), arg1, arg2, arg3);

        /// <summary>
        /// string.Format has separate parameters for up to three values, so from four on they
        /// travel in an array. The position in the array decides the placeholder: arg1 fills {0}
        /// and arg4 fills {3}, so the entries must stay in parameter order.
        /// </summary>
        public static string Format<T1, T2, T3, T4>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4 });

        public static string Format<T1, T2, T3, T4, T5>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5 });

        public static string Format<T1, T2, T3, T4, T5, T6>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11, T12 arg12) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11, arg12 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12, T13>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11, T12 arg12, T13 arg13) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11, arg12, arg13 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12, T13, T14>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11, T12 arg12, T13 arg13, T14 arg14) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11, arg12, arg13, arg14 });

        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12, T13, T14, T15>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11, T12 arg12, T13 arg13, T14 arg14, T15 arg15) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11, arg12, arg13, arg14, arg15 });

        /// <summary>
        /// The largest form: arg16 fills {15}, and a call with more arguments does not compile. A
        /// further overload needs its new argument in the array too; if it is left out there, the
        /// code still compiles but its placeholder throws FormatException at run time.
        /// </summary>
        public static string Format<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11, T12, T13, T14, T15, T16>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9, T10 arg10, T11 arg11, T12 arg12, T13 arg13, T14 arg14, T15 arg15, T16 arg16) =>
            string.Format(CultureInfo.InvariantCulture, CheckFormat(format), new object?[] { arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9, arg10, arg11, arg12, arg13, arg14, arg15, arg16 });

        /// <summary>
        /// Runs before string.Format is entered, which would answer a null format with
        /// ArgumentNullException; callers that catch VelmoraException see this case as well. Only
        /// null is rejected: an empty format passes and gives empty text, and a malformed one still
        /// fails inside string.Format.
        /// </summary>
        private static string CheckFormat(string? format) =>
            format ?? throw new VelmoraException("Format is invalid.");
    }
}
