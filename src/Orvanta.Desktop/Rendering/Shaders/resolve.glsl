// Averages the four samples of each pixel in some tiles of the view.

VARYING vec2 vPixel;
uniform sampler2DMS uSamples;

#ifdef VERTEX
layout(location = 0) in vec2 aCorner;

void main()
{
    vPixel = aCorner * vec2(textureSize(uSamples));
    gl_Position = vec4(aCorner * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 pixel;

void main()
{
    ivec2 at = ivec2(vPixel);
    pixel = (texelFetch(uSamples, at, 0) + texelFetch(uSamples, at, 1)
        + texelFetch(uSamples, at, 2) + texelFetch(uSamples, at, 3)) / 4.0;
}
#endif
