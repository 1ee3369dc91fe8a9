// Unlit, coloured triangles: the interface and the billboards of effects. Colours leave premultiplied.

VARYING vec4 vColor;
#ifdef TEXTURED
VARYING vec2 vUv;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
uniform mat4 uViewProjection;
uniform vec4 uUvPlacement; // scale, offset
uniform float uCover;      // 1 hides what is behind, 0 adds to it

void main()
{
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
    vColor = vec4(aColor.rgb, uCover) * aColor.a;
#ifdef TEXTURED
    vUv = aUv * uUvPlacement.xy + uUvPlacement.zw;
#endif
}
#endif

#ifdef FRAGMENT
uniform sampler2D uTexture;
out vec4 pixel;

void main()
{
#ifdef TEXTURED
    pixel = texture(uTexture, vUv) * vColor;
#else
    pixel = vColor;
#endif
#ifdef EFFECTS
    pixel.rgb = vec3(dot(pixel.rgb, vec3(0.3, 0.59, 0.11)));
#endif
}
#endif
