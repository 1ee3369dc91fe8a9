// A nine-pixel Gaussian along one direction, in five filtered reads.

VARYING vec2 vUv;

#ifdef VERTEX
void main()
{
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vUv * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D uTexture;
uniform vec2 uStep;
out vec4 pixel;

vec3 pair(float reach)
{
    return texture(uTexture, vUv + uStep * reach).rgb + texture(uTexture, vUv - uStep * reach).rgb;
}

void main()
{
    pixel = vec4(texture(uTexture, vUv).rgb * 0.2270 + pair(1.3846) * 0.3162 + pair(3.2308) * 0.0703, 1.0);
}
#endif
