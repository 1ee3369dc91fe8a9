// Averages the four samples of each pixel in some tiles of the view. With OUTLINE it inks the figures' outlines too,
// on the samples that lie behind a figure near them: OutlinePass says how each figure marked its alpha. The samples
// are as large as the view, so each pixel reads those at its own place.

uniform sampler2DMS uSamples;

#ifdef VERTEX
layout(location = 0) in vec2 aCorner;

void main()
{
    gl_Position = vec4(aCorner * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform ivec2 uOrigin; // of the view on the screen
out vec4 pixel;

#ifdef OUTLINE
const int MaxOffsets = 108;
uniform vec2 uOffsets[MaxOffsets]; // to the pixels nearby, nearest first
uniform int uReach;                // how many of them the widest line reaches
uniform sampler2DMS uDepths;
uniform float uWidthStep;          // pixels of line for each step of a figure's width
uniform float uSteepest;           // within a figure, the depth step a pixel across that a surface may take unlined
uniform vec2 uDistance;            // depth d lies y / (d - x) ahead of the eye
uniform float uPixelSize;          // the height of a pixel 1 ahead of the eye
uniform vec3 uOutlineColor;

int MarkOf(vec4 texel)
{
    return int(texel.a * 255.0 + 0.5);
}

// 0 and 15 are no figure.
float FigureOf(int mark)
{
    int figure = mark & 15;
    return figure == 15 ? 0.0 : float(figure);
}

vec4 AheadOfEye(vec4 depths)
{
    return uDistance.y / (depths - uDistance.x);
}
#endif

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy) - uOrigin;
    vec4 a = texelFetch(uSamples, at, 0), b = texelFetch(uSamples, at, 1);
    vec4 c = texelFetch(uSamples, at, 2), d = texelFetch(uSamples, at, 3);
#ifdef OUTLINE
    vec4 figures = vec4(FigureOf(MarkOf(a)), FigureOf(MarkOf(b)), FigureOf(MarkOf(c)), FigureOf(MarkOf(d)));
    vec4 ahead = AheadOfEye(vec4(texelFetch(uDepths, at, 0).r, texelFetch(uDepths, at, 1).r,
        texelFetch(uDepths, at, 2).r, texelFetch(uDepths, at, 3).r));
    vec4 ink = vec4(0.0); // on each sample
    for (int i = 0; i < uReach; i++)
    {
        ivec2 near = at + ivec2(uOffsets[i]);
        int mark = MarkOf(texelFetch(uSamples, near, 0));
        float figure = FigureOf(mark);
        float width = float(mark >> 4) * uWidthStep;
        float apart = length(uOffsets[i]);
        float cover = clamp(width + 1.0 - apart, 0.0, 1.0);
        if (figure == 0.0 || cover <= 0.0)
        {
            continue;
        }

        // The shell was set back by its width, so a line shows only on what lies farther behind than that; within
        // one figure farther still, so that a surface seen edge-on does not line itself.
        float nearAhead = AheadOfEye(vec4(texelFetch(uDepths, near, 0).r)).x;
        vec4 setBack = nearAhead * uPixelSize * mix(vec4(max(width, uSteepest * apart)), vec4(width),
            vec4(notEqual(figures, vec4(figure))));
        ink = max(ink, vec4(greaterThan(ahead - nearAhead, setBack)) * cover);
    }

    a.rgb = mix(a.rgb, uOutlineColor, ink.x);
    b.rgb = mix(b.rgb, uOutlineColor, ink.y);
    c.rgb = mix(c.rgb, uOutlineColor, ink.z);
    d.rgb = mix(d.rgb, uOutlineColor, ink.w);
    pixel = vec4((a.rgb + b.rgb + c.rgb + d.rgb) / 4.0, 1.0);
#else
    pixel = (a + b + c + d) / 4.0;
#endif
}
#endif
